using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace GameServer.Data;

/// <summary>
/// Accounts, preferences, orders, purchases and tasks in one SQLite file. Every statement takes its values as
/// parameters; tokens are kept only as SHA-256 hashes. Calls are serialised on one connection.
/// </summary>
public sealed class ServerDatabase : IDisposable
{
    public const string FileName = "gameserver.db";
    private const string InviteAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private readonly SqliteConnection _connection;
    private readonly Lock _lock = new();
    private SqliteTransaction? _transaction;

    /// <summary>
    /// Opens the database of <paramref name="path"/>. One that cannot be opened or fails its check (cut short, overwritten,
    /// not a database, a folder) is moved aside as "&lt;file&gt;.corrupt-&lt;stamp&gt;", told to <paramref name="log"/>, and a
    /// fresh one is started in its place.
    /// </summary>
    public ServerDatabase(string path, Action<string>? log = null)
    {
        _connection = OpenChecked(path, log);
        Execute("""
            CREATE TABLE IF NOT EXISTS accounts (
              uid INTEGER PRIMARY KEY AUTOINCREMENT,
              token_hash BLOB NOT NULL,
              invite_code TEXT NOT NULL UNIQUE,
              invite_parent TEXT NOT NULL DEFAULT '',
              reg_time INTEGER NOT NULL, login_time INTEGER NOT NULL, logout_time INTEGER NOT NULL DEFAULT 0,
              last_login_day TEXT NOT NULL DEFAULT '', online_day INTEGER NOT NULL DEFAULT 0,
              online_count INTEGER NOT NULL DEFAULT 0, online_time INTEGER NOT NULL DEFAULT 0,
              coin INTEGER NOT NULL DEFAULT 0, pgname TEXT NOT NULL DEFAULT '', device TEXT NOT NULL DEFAULT '');
            CREATE TABLE IF NOT EXISTS preferences (uid INTEGER PRIMARY KEY, json TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS orders (
              id INTEGER PRIMARY KEY AUTOINCREMENT, uid INTEGER NOT NULL, kind TEXT NOT NULL, goods_id INTEGER NOT NULL,
              status INTEGER NOT NULL, create_time INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS purchases (
              id INTEGER PRIMARY KEY AUTOINCREMENT, uid INTEGER NOT NULL, kind TEXT NOT NULL, product_id TEXT NOT NULL,
              purchase_token TEXT NOT NULL, store_order_id TEXT NOT NULL, receipt TEXT NOT NULL, status INTEGER NOT NULL,
              acked INTEGER NOT NULL DEFAULT 0, expire_time INTEGER NOT NULL DEFAULT 0, create_time INTEGER NOT NULL,
              UNIQUE (kind, purchase_token));
            CREATE TABLE IF NOT EXISTS exchanges (
              id INTEGER PRIMARY KEY AUTOINCREMENT, uid INTEGER NOT NULL, goods_id INTEGER NOT NULL, status INTEGER NOT NULL,
              amount REAL NOT NULL, details TEXT NOT NULL, create_time INTEGER NOT NULL, delivery_time INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS tasks (
              uid INTEGER NOT NULL, id INTEGER NOT NULL, status INTEGER NOT NULL, schedule TEXT NOT NULL,
              PRIMARY KEY (uid, id));
            """);
        CreateRecordTables();
    }

    // Records kept beside the live data: preference records taken out of use, and every coin credit asked for.
    private void CreateRecordTables() => Execute("""
        CREATE TABLE IF NOT EXISTS preferences_archive (
          id INTEGER PRIMARY KEY AUTOINCREMENT, uid INTEGER NOT NULL, json TEXT NOT NULL, reason TEXT NOT NULL, create_time INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS coin_credits (
          id INTEGER PRIMARY KEY AUTOINCREMENT, uid INTEGER NOT NULL, reason TEXT NOT NULL, value INTEGER NOT NULL,
          accepted INTEGER NOT NULL, note TEXT NOT NULL, create_time INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS coin_credits_by_reason ON coin_credits (uid, reason, create_time);
        """);

    /// <summary>
    /// Finds the account of <paramref name="uid"/> when <paramref name="token"/> matches its hash; without a uid creates
    /// a new account with a fresh random token. A uid that is unknown or comes with a wrong or missing token reaches no
    /// account: null, and nothing is created. Counts the login day and the logins of the day unless it is a reconnect.
    /// </summary>
    public LoginResult? Login(long uid, string? token, long nowMs, string day, bool isReconnect, string pgname, string device)
    {
        lock (_lock)
        {
            using var tx = _connection.BeginTransaction();
            _transaction = tx;
            try
            {
            bool found = false;
            if (uid > 0)
            {
                if (string.IsNullOrEmpty(token)) return null;
                var hash = Query("SELECT token_hash FROM accounts WHERE uid = $uid", r => (byte[])r[0], ("$uid", uid)).FirstOrDefault();
                found = hash is not null && CryptographicOperations.FixedTimeEquals(hash, HashToken(token));
                if (!found) return null;
            }
            bool created = false;
            if (!found)
            {
                token = NewToken();
                uid = Scalar<long>("""
                    INSERT INTO accounts (token_hash, invite_code, reg_time, login_time) VALUES ($hash, $code, $now, $now)
                    RETURNING uid
                    """, ("$hash", HashToken(token)), ("$code", NewInviteCode()), ("$now", nowMs));
                created = true;
            }
            Execute("""
                UPDATE accounts SET
                  online_day = online_day + (CASE WHEN last_login_day = $day THEN 0 ELSE 1 END),
                  online_count = CASE WHEN last_login_day = $day THEN online_count + $inc ELSE 1 END,
                  last_login_day = $day, login_time = $now, pgname = $pg, device = $device
                WHERE uid = $uid
                """, ("$day", day), ("$inc", isReconnect ? 0 : 1), ("$now", nowMs), ("$pg", pgname), ("$device", device), ("$uid", uid));
            var result = new LoginResult(GetAccountLocked(uid)!, token!, created);
            tx.Commit();
            return result;
            }
            finally { _transaction = null; }
        }
    }

    public Account? GetAccount(long uid)
    {
        lock (_lock) return GetAccountLocked(uid);
    }

    /// <summary>The uid owning <paramref name="inviteCode"/>, or 0.</summary>
    public long FindUidByInviteCode(string inviteCode)
    {
        lock (_lock) return Query("SELECT uid FROM accounts WHERE invite_code = $code", r => r.GetInt64(0), ("$code", inviteCode)).FirstOrDefault();
    }

    /// <summary>Binds the inviter once; false when the account already has one.</summary>
    public bool SetInviteParent(long uid, string inviteCode)
    {
        lock (_lock)
            return Execute("UPDATE accounts SET invite_parent = $code WHERE uid = $uid AND invite_parent = ''", ("$code", inviteCode), ("$uid", uid)) == 1;
    }

    /// <summary>Adds <paramref name="delta"/> coins when the balance stays within 0 and int.MaxValue; the new balance or null.</summary>
    public long? AddCoin(long uid, long delta)
    {
        lock (_lock)
        {
            int changed = Execute("UPDATE accounts SET coin = coin + $d WHERE uid = $uid AND coin + $d BETWEEN 0 AND 2147483647", ("$d", delta), ("$uid", uid));
            return changed == 1 ? GetAccountLocked(uid)!.Coin : null;
        }
    }

    /// <summary>
    /// Credits <paramref name="value"/> coins for <paramref name="reason"/> when the credits of that reason in the last
    /// 24 hours stay within <paramref name="maxPerDay"/> and the balance within int.MaxValue. Accepted or not, the credit
    /// is recorded; the new balance, or null with <paramref name="overDailyLimit"/> telling which bound refused it.
    /// </summary>
    public long? CreditCoin(long uid, string reason, long value, long maxPerDay, long nowMs, out bool overDailyLimit)
    {
        lock (_lock)
        {
            using var tx = _connection.BeginTransaction();
            _transaction = tx;
            try
            {
                long credited = Scalar<long>("SELECT COALESCE(SUM(value), 0) FROM coin_credits WHERE uid = $uid AND reason = $r AND accepted = 1 AND create_time > $since",
                    ("$uid", uid), ("$r", reason), ("$since", nowMs - 86_400_000));
                overDailyLimit = credited + value > maxPerDay;
                bool accepted = !overDailyLimit
                    && Execute("UPDATE accounts SET coin = coin + $d WHERE uid = $uid AND coin + $d BETWEEN 0 AND 2147483647", ("$d", value), ("$uid", uid)) == 1;
                InsertCredit(uid, reason, value, accepted, accepted ? "" : overDailyLimit ? "daily limit" : "balance out of range", nowMs);
                long? balance = accepted ? GetAccountLocked(uid)!.Coin : null;
                tx.Commit();
                return balance;
            }
            finally { _transaction = null; }
        }
    }

    /// <summary>Records a coin credit refused before it reached the balance, with why.</summary>
    public void RecordRefusedCredit(long uid, string reason, long value, string note, long nowMs)
    {
        lock (_lock) InsertCredit(uid, reason, value, false, note, nowMs);
    }

    private void InsertCredit(long uid, string reason, long value, bool accepted, string note, long nowMs) =>
        Execute("INSERT INTO coin_credits (uid, reason, value, accepted, note, create_time) VALUES ($uid, $r, $v, $a, $n, $now)",
            ("$uid", uid), ("$r", reason), ("$v", value), ("$a", accepted ? 1 : 0), ("$n", note), ("$now", nowMs));

    /// <summary>Adds a session's online seconds and stamps the logout time.</summary>
    public void EndSession(long uid, long seconds, long nowMs)
    {
        lock (_lock)
            Execute("UPDATE accounts SET online_time = online_time + $s, logout_time = $now WHERE uid = $uid", ("$s", Math.Max(0, seconds)), ("$now", nowMs), ("$uid", uid));
    }

    public string? GetPreferences(long uid)
    {
        lock (_lock) return Query("SELECT json FROM preferences WHERE uid = $uid", r => r.GetString(0), ("$uid", uid)).FirstOrDefault();
    }

    public void SavePreferences(long uid, string json)
    {
        lock (_lock)
            Execute("INSERT INTO preferences (uid, json) VALUES ($uid, $json) ON CONFLICT(uid) DO UPDATE SET json = excluded.json", ("$uid", uid), ("$json", json));
    }

    /// <summary>Moves the account's preference record to the archive with <paramref name="reason"/>; the account then has none.</summary>
    public void ArchivePreferences(long uid, string reason, long nowMs)
    {
        lock (_lock)
        {
            using var tx = _connection.BeginTransaction();
            _transaction = tx;
            try
            {
                Execute("INSERT INTO preferences_archive (uid, json, reason, create_time) SELECT uid, json, $reason, $now FROM preferences WHERE uid = $uid",
                    ("$uid", uid), ("$reason", reason), ("$now", nowMs));
                Execute("DELETE FROM preferences WHERE uid = $uid", ("$uid", uid));
                tx.Commit();
            }
            finally { _transaction = null; }
        }
    }

    /// <summary>A new order of <paramref name="kind"/> ("iap", "subscribe") for a goods id; its order id.</summary>
    public long CreateOrder(long uid, string kind, int goodsId, long nowMs)
    {
        lock (_lock)
            return Scalar<long>("INSERT INTO orders (uid, kind, goods_id, status, create_time) VALUES ($uid, $kind, $g, 0, $now) RETURNING id",
                ("$uid", uid), ("$kind", kind), ("$g", goodsId), ("$now", nowMs));
    }

    /// <summary>
    /// Records a verified purchase once per purchase token. Returns the stored purchase (the existing one for a
    /// repeated token of the same account), or null when the token belongs to another account.
    /// </summary>
    public IapPurchase? RecordIap(long uid, string productId, string purchaseToken, string orderId, string receipt, long nowMs)
    {
        lock (_lock)
        {
            Execute("""
                INSERT INTO purchases (uid, kind, product_id, purchase_token, store_order_id, receipt, status, create_time)
                VALUES ($uid, 'iap', $p, $t, $o, $r, 1, $now) ON CONFLICT(kind, purchase_token) DO NOTHING
                """, ("$uid", uid), ("$p", productId), ("$t", purchaseToken), ("$o", orderId), ("$r", receipt), ("$now", nowMs));
            return Query("SELECT id, uid, product_id, store_order_id, receipt, status, acked FROM purchases WHERE kind = 'iap' AND purchase_token = $t",
                r => r.GetInt64(1) == uid ? ReadIap(r) : null, ("$t", purchaseToken)).FirstOrDefault();
        }
    }

    /// <summary>The verified purchases of an account not yet acknowledged, oldest first.</summary>
    public List<IapPurchase> GetUnacknowledgedIap(long uid)
    {
        lock (_lock)
            return Query("SELECT id, uid, product_id, store_order_id, receipt, status, acked FROM purchases WHERE kind = 'iap' AND uid = $uid AND acked = 0 ORDER BY id",
                ReadIap, ("$uid", uid));
    }

    /// <summary>Marks a purchase of the account acknowledged; false when it has no such purchase.</summary>
    public bool AcknowledgeIap(long uid, long id)
    {
        lock (_lock)
            return Execute("UPDATE purchases SET acked = 1 WHERE kind = 'iap' AND uid = $uid AND id = $id", ("$uid", uid), ("$id", id)) == 1;
    }

    /// <summary>
    /// Records a subscription purchase once per token with its expiry; a repeated token of the same account keeps its
    /// expiry. False when the token belongs to another account.
    /// </summary>
    public bool RecordSubscription(long uid, string productId, string purchaseToken, string orderId, string receipt, long expireMs, long nowMs)
    {
        lock (_lock)
        {
            Execute("""
                INSERT INTO purchases (uid, kind, product_id, purchase_token, store_order_id, receipt, status, expire_time, create_time)
                VALUES ($uid, 'subscribe', $p, $t, $o, $r, 1, $e, $now) ON CONFLICT(kind, purchase_token) DO NOTHING
                """, ("$uid", uid), ("$p", productId), ("$t", purchaseToken), ("$o", orderId), ("$r", receipt), ("$e", expireMs), ("$now", nowMs));
            return Query("SELECT uid FROM purchases WHERE kind = 'subscribe' AND purchase_token = $t", r => r.GetInt64(0), ("$t", purchaseToken)).FirstOrDefault() == uid;
        }
    }

    /// <summary>Per subscription product of the account, the latest expiry in Unix ms.</summary>
    public List<(string ProductId, long ExpireTime)> GetSubscriptions(long uid)
    {
        lock (_lock)
            return Query("SELECT product_id, MAX(expire_time) FROM purchases WHERE kind = 'subscribe' AND uid = $uid GROUP BY product_id ORDER BY product_id",
                r => (r.GetString(0), r.GetInt64(1)), ("$uid", uid));
    }

    public long CreateExchange(long uid, int goodsId, double amount, string details, long nowMs)
    {
        lock (_lock)
            return Scalar<long>("INSERT INTO exchanges (uid, goods_id, status, amount, details, create_time) VALUES ($uid, $g, 0, $a, $d, $now) RETURNING id",
                ("$uid", uid), ("$g", goodsId), ("$a", amount), ("$d", details), ("$now", nowMs));
    }

    public List<ExchangeOrder> GetExchanges(long uid)
    {
        lock (_lock)
            return Query("SELECT id, goods_id, status, amount, details, create_time, delivery_time FROM exchanges WHERE uid = $uid ORDER BY id",
                r => new ExchangeOrder(r.GetInt64(0), r.GetInt32(1), r.GetInt32(2), r.GetDouble(3), r.GetString(4), r.GetInt64(5), r.GetInt64(6)), ("$uid", uid));
    }

    public List<TaskState> GetTasks(long uid)
    {
        lock (_lock)
            return Query("SELECT id, status, schedule FROM tasks WHERE uid = $uid ORDER BY id",
                r => new TaskState(r.GetInt32(0), r.GetInt32(1), r.GetString(2)), ("$uid", uid));
    }

    public void SaveTask(long uid, TaskState task)
    {
        lock (_lock)
            Execute("INSERT INTO tasks (uid, id, status, schedule) VALUES ($uid, $id, $s, $sch) ON CONFLICT(uid, id) DO UPDATE SET status = excluded.status, schedule = excluded.schedule",
                ("$uid", uid), ("$id", task.Id), ("$s", task.Status), ("$sch", task.Schedule));
    }

    /// <summary>The files SQLite keeps beside the database, by the suffix of their names.</summary>
    public static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    private static SqliteConnection OpenChecked(string path, Action<string>? log)
    {
        // A folder where a companion file belongs makes the database unopenable or read-only, whatever it holds: it
        // is moved aside and the database opens with its accounts.
        foreach (var suffix in CompanionSuffixes)
            if (Directory.Exists(path + suffix))
            {
                var moved = DamagedPath.MoveAside(path + suffix);
                log?.Invoke($"server database file '{path + suffix}' is a folder; it was moved to '{moved}'");
            }
        try { return Open(path); }
        catch (SqliteException e) when (IsDamage(e, path))
        {
            var aside = DamagedPath.MoveAside(path, CompanionSuffixes);
            log?.Invoke($"server database '{path}' cannot be used ({e.Message}); it was moved to '{aside}' and a fresh one is started");
            return Open(path);
        }
    }

    // Damage, not a busy or locked database that another process holds: that one is left alone.
    private static bool IsDamage(SqliteException e, string path) => (e.SqliteErrorCode & 0xFF) switch
    {
        11 or 26 => true,                    // corrupt, not a database
        14 => Directory.Exists(path),        // cannot open: a folder in its place
        _ => false,
    };

    private static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using (var command = connection.CreateCommand())
            {
                command.CommandText = "PRAGMA journal_mode=WAL;";
                command.ExecuteNonQuery();
                command.CommandText = "PRAGMA quick_check;";
                var verdict = command.ExecuteScalar() as string;
                if (verdict != "ok") throw new SqliteException("integrity check failed: " + verdict, 11);
            }
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        lock (_lock) _connection.Dispose();
    }

    /// <summary>A new random token: 32 bytes as lowercase hexadecimal.</summary>
    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    private static byte[] HashToken(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    private static string NewInviteCode() => RandomNumberGenerator.GetString(InviteAlphabet, 8);

    private Account? GetAccountLocked(long uid) =>
        Query("""
            SELECT uid, invite_code, invite_parent, reg_time, login_time, logout_time, online_day, online_count, online_time, coin,
                   (SELECT COUNT(*) FROM accounts c WHERE c.invite_parent = a.invite_code)
            FROM accounts a WHERE uid = $uid
            """,
            r => new Account(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetInt64(3), r.GetInt64(4), r.GetInt64(5),
                r.GetInt32(6), r.GetInt32(7), r.GetInt64(8), r.GetInt64(9), r.GetInt32(10)), ("$uid", uid)).FirstOrDefault();

    private static IapPurchase ReadIap(SqliteDataReader r) =>
        new(r.GetInt64(0), r.GetString(2), r.GetString(3), r.GetString(4), r.GetInt32(5), r.GetInt64(6) != 0);

    private SqliteCommand Command(string sql, (string Name, object Value)[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = _transaction;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command;
    }

    private int Execute(string sql, params (string, object)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    private T Scalar<T>(string sql, params (string, object)[] parameters)
    {
        using var command = Command(sql, parameters);
        return (T)Convert.ChangeType(command.ExecuteScalar()!, typeof(T), System.Globalization.CultureInfo.InvariantCulture);
    }

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params (string, object)[] parameters)
    {
        using var command = Command(sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(read(reader));
        return rows;
    }
}
