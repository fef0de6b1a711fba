namespace ProjectApp;

/// <summary>
/// What the newbie guides ask of the gift programme before they start. The gift model answers it; without an
/// answerer neither gift-dependent start test holds.
/// </summary>
public interface IGuideGiftState
{
    /// <summary>A game is bound for the crazy-redeem offer, its first task waits to be submitted and the offer's end lies in the past.</summary>
    bool IsCrazyRedeemExpired { get; }

    /// <summary>A partner game is bound for the crazy-redeem offer.</summary>
    bool HasCrazyBindGame { get; }

    /// <summary>The crazy-redeem offer runs now.</summary>
    bool IsCrazyRedeemActive { get; }

    /// <summary>The crazy-redeem window has been shown in this run.</summary>
    bool CrazyRedeemShown { get; }
}
