using ProjectApp.Data;

namespace OrbitCore;

/// <summary>One place in the game where an advert can appear, with its switch and placement from the "AdSwitch" row.</summary>
public abstract class AdSlot
{
    public readonly int id;
    public bool adSwitch;
    public string adPlacement;

    protected AdSlot(AdSwitchVO row)
    {
        id = row.id;
        adSwitch = row.adSwitch;
        adPlacement = row.adPlacement ?? "";
    }
}
