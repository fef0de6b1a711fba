namespace UiKit;

/// <summary>How a list places its items.</summary>
public enum UiListLayout
{
    SingleColumn,
    SingleRow,
    /// <summary>Left to right, wrapping into rows.</summary>
    FlowHorizontal,
    /// <summary>Top to bottom, wrapping into columns.</summary>
    FlowVertical,
}
