using ProjectApp.Data;
using UiKit;

namespace ProjectApp;

/// <summary>One tile move of a fall or a re-sort: the view, its cells and the cell content that moves with it.</summary>
public struct GridMoveData
{
    public UiComponent? gridItem;
    public GridPos from;
    public GridPos to;
    public GridValueData gridValueData;

    public GridMoveData(UiComponent? gridItem, GridPos from, GridPos to, GridValueData gridValueData)
    {
        this.gridItem = gridItem;
        this.from = from;
        this.to = to;
        this.gridValueData = gridValueData;
    }
}
