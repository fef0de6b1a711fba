namespace GameServer.Data;

/// <summary>One player account as stored; times in Unix milliseconds, online time in seconds.</summary>
public sealed record Account(
    long Uid, string InviteCode, string InviteParent, long RegTime, long LoginTime, long LogoutTime,
    int OnlineDay, int OnlineCount, long OnlineTime, long Coin, int InviteCount);
