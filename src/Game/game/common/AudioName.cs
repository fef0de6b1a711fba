/*
 * Names the sound clips as compile-time constants and gathers the same constants in one array for
 * code that needs to go through them. The array is filled by hand, so a new constant appears in it
 * only once it is added there too. It holds game_connect as the bare stem, without the digit added
 * at use.
 */
namespace ProjectApp;

/// <summary>Sounds of the board and the reward screens; each is the clip "Audio/" + name.</summary>
public static class AudioName
{
    public const string ui_Select = "ui_Select";
    /// <summary>Followed by 1 to 8 at use.</summary>
    public const string game_connect = "game_connect";
    public const string game_UseDelete = "game_UseDelete";
    public const string game_UseDouble = "game_UseDouble";
    public const string game_UseSort = "game_UseSort";
    public const string ui_Shuffle = "ui_Shuffle";
    public const string ui_Flop = "ui_Flop";
    public const string ui_GetReward = "ui_GetReward";
    public const string ui_GetReward2 = "ui_GetReward2";
    public const string ui_FlyCoin = "ui_FlyCoin";
    /// <summary>
    /// Here the number is part of the constant itself, and only 2, 4, 8 and 16 have one.
    /// </summary>
    public const string game_MergeNumber2 = "game_MergeNumber2";
    public const string game_MergeNumber4 = "game_MergeNumber4";
    public const string game_MergeNumber8 = "game_MergeNumber8";
    public const string game_MergeNumber16 = "game_MergeNumber16";

    /// <summary>Every name, in table order.</summary>
    public static readonly string[] All =
    {
        ui_Select, game_connect, game_UseDelete, game_UseDouble, game_UseSort, ui_Shuffle, ui_Flop, ui_GetReward,
        ui_GetReward2, ui_FlyCoin, game_MergeNumber2, game_MergeNumber4, game_MergeNumber8, game_MergeNumber16,
    };
}
