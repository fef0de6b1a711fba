/*
 * Gives code constants for the text keys it looks up, so a misspelt name fails to compile instead
 * of missing its row at run time. The values are keys, not the text shown to a player, and except
 * for the two with underscores in their identifiers each one equals its identifier.
 */
namespace ProjectApp.Data;

/// <summary>Text keys of the "Langue" rows that code names.</summary>
public static class LangueVOSKey
{
    public const string CollectionNotEnough = "CollectionNotEnough";
    public const string RequirementsNotEnough = "RequirementsNotEnough";
    public const string CashNotEnough = "CashNotEnough";
    public const string AlreadySign = "AlreadySign";
    public const string FunctionLock = "FunctionLock";
    public const string Unavailable = "Unavailable";
    public const string AccountNoMatch = "AccountNoMatch";
    public const string CollectionLockTips = "CollectionLockTips";
    public const string RatingTipsStars4 = "RatingTipsStars4";
    public const string PuzzleRedeemTips = "PuzzleRedeemTips";
    public const string LevelMaxTips = "LevelMaxTips";
    public const string AccountWrong = "AccountWrong";
    public const string NetworkWrong = "NetworkWrong";
    public const string CopyTips = "CopyTips";
    /// <summary>
    /// This key and the next contain spaces where the identifier has underscores, so nameof would
    /// give Not_enough_diamonds and not the key itself.
    /// </summary>
    public const string Not_enough_diamonds = "Not enough diamonds";
    public const string Not_enough_coins = "Not enough coins";
    public const string NotReachLevel = "NotReachLevel";
    public const string NotAgreeAgreement = "NotAgreeAgreement";
    public const string NotAgreeAuthorize = "NotAgreeAuthorize";
    public const string SuccessTips = "SuccessTips";
    public const string LikedSuccessfully = "LikedSuccessfully";
    public const string PraiseCool = "PraiseCool";
    public const string PraiseGreat = "PraiseGreat";
    public const string PraiseExcellent = "PraiseExcellent";
}
