/*
 * Checks how the proxy manager picks one of three addresses: by a race of all at once, or, after
 * the server has closed the chosen socket, one by one in order of stored weight. The constructor
 * replaces the manager's time source and socket factory, so `_modes` decides whether an address
 * opens, hangs or fails, and every socket made there is logged. `Attempt` starts a round and puts
 * its answer into `_answers`, with null for no connection. Scores persist as JSON in the
 * preferences, which some tests seed beforehand and others read back.
 */
using OrbitCore;

namespace Net.Tests;

/// <summary>The address race, the sequential order by weight, and the stored score history.</summary>
public sealed class ProxyMgrTests : IDisposable
{
    private const string A = "wss://a.test/", B = "wss://b.test/", C = "wss://c.test/";
    private readonly NetHost _h = new();
    private readonly Dictionary<string, FakeConnect> _modes = new();
    private readonly List<FakeSocket> _sockets = new();
    private readonly List<(string Url, double At)> _attempts = new();
    private readonly List<Velmora.Client.ProxyWebSocket?> _answers = new();
    /// <summary>
    /// Time in seconds as the manager sees it for choosing between race and sequence. It is
    /// separate from the host clock, which advances with the stepped frames and is what `_attempts`
    /// records.
    /// </summary>
    private float _now;

    public ProxyMgrTests()
    {
        Proxy.Now = () => _now;
        Proxy.SocketFactory = (i, url) =>
        {
            // The mode is looked up when the socket is created, so `_modes` must be set before an
            // address gets its turn. An address without an entry fails.
            var s = new FakeSocket(null, i, url) { Mode = _modes.GetValueOrDefault(url, FakeConnect.Fail) };
            _sockets.Add(s);
            _attempts.Add((url, _h.Host.Clock.RealtimeSinceStartupAsDouble));
            return s;
        };
    }

    public void Dispose() => _h.Dispose();

    private static WSNetProxyMgr Proxy => WSNetProxyMgr.Instance;

    private void Attempt() => Proxy.GetSocket(new List<string> { A, B, C }, _answers.Add);

    /// <summary>
    /// An address without history gives an empty list, so a comparison fails with a readable
    /// difference and not with a null reference.
    /// </summary>
    private static List<int> Scores(string url) => Proxy.GetHistory(url)?.sort ?? new List<int>();

    private static string Stored() => PrefsUtil.GetString(WSNetProxyMgr.PrefsKey);

    [Fact]
    public void The_first_connection_races_all_addresses_and_scores_the_only_opener_3()
    {
        _modes[B] = FakeConnect.Open;
        Attempt();
        Assert.Equal(new[] { A, B, C }, _attempts.Select(a => a.Url));
        Assert.Equal(B, Assert.Single(_answers)!.Url);
        Assert.Same(_answers[0], Proxy.ChosenSocket);
        Assert.Equal(new[] { 0 }, Scores(A));
        // A lone opener gets 3, while the faster of two openers gets 2, as the next test shows; a
        // failed address still gets a 0 entry.
        Assert.Equal(new[] { 3 }, Scores(B));
        Assert.Equal(new[] { 0 }, Scores(C));
        _h.Frames();
        Assert.Contains("\"" + B + "\":{\"url\":\"" + B + "\",\"idx\":0,\"sort\":[3]}", Stored());
    }

    [Fact]
    public void Two_openers_score_2_and_1_and_the_pending_connect_is_cancelled()
    {
        _modes[A] = FakeConnect.Open;
        _modes[B] = FakeConnect.Open;
        _modes[C] = FakeConnect.Hang;
        _sockets.Clear();
        // Replaces the constructor's factory so that opening is deferred: the test itself decides
        // that A opens before B. This must happen before `Attempt`, which creates the sockets.
        Proxy.SocketFactory = (i, url) =>
        {
            var s = new FakeSocket(null, i, url) { Mode = _modes[url], DeferOpen = true };
            _sockets.Add(s);
            return s;
        };
        Attempt();
        _sockets[0].Open();
        _sockets[1].Open();
        // One answer only, although two sockets opened. C, still hanging, is cancelled and scored
        // 0, while the winning socket is left alone.
        Assert.Equal(A, Assert.Single(_answers)!.Url);
        Assert.Equal(new[] { 2 }, Scores(A));
        Assert.Equal(new[] { 1 }, Scores(B));
        Assert.Equal(new[] { 0 }, Scores(C));
        Assert.True(_sockets[2].Cancelled);
        Assert.False(_sockets[0].Cancelled);
    }

    [Fact]
    public void When_every_address_fails_the_answer_is_none()
    {
        Attempt();
        // The callback still runs, exactly once, so a caller waiting for an answer is not left
        // hanging.
        Assert.Null(Assert.Single(_answers));
    }

    [Fact]
    public void Eleven_scores_keep_the_last_ten_and_count_the_dropped_one()
    {
        var d = new ConnectionData(A);
        int last = 0;
        // `Append` returns the running number of the score, counted over the whole history: the
        // eleventh returns 11 though only ten are kept. `idx` is the number of scores dropped from
        // the front.
        for (int i = 1; i <= 11; i++) last = d.Append(i);
        Assert.Equal(11, last);
        Assert.Equal(1, d.idx);
        Assert.Equal(Enumerable.Range(2, 10), d.sort!);
        // `Rewrite` takes that running number. Number 1 has been dropped, so it is refused; number
        // 2 is now the first kept entry and becomes 99. Repeating the same rewrite returns false.
        // The weight is the plain sum: 99 + (3 + ... + 11) = 162.
        Assert.False(d.Rewrite(1, 99));
        Assert.True(d.Rewrite(2, 99));
        Assert.False(d.Rewrite(2, 99));
        Assert.Equal(99 + Enumerable.Range(3, 9).Sum(), d.GetWeight());
    }

    [Fact]
    public void Selection_sort_orders_by_descending_weight_keeping_ties_in_place()
    {
        var list = new List<UrlWeight> { new(A, 5), new(B, 9), new(C, 5) };
        WSNetProxyMgr.SortByWeight(list);
        // The list is sorted in place. B with 9 moves to the front, and A stays ahead of C at
        // equal weight 5.
        Assert.Equal(new[] { B, A, C }, list.Select(u => u.url));
    }

    private static void StoreWeights(int a, int b, int c) =>
        PrefsUtil.SetString(WSNetProxyMgr.PrefsKey, "{\"" + A + "\":{\"url\":\"" + A + "\",\"idx\":0,\"sort\":[" + a + "]}," +
            "\"" + B + "\":{\"url\":\"" + B + "\",\"idx\":0,\"sort\":[" + b + "]}," +
            "\"" + C + "\":{\"url\":\"" + C + "\",\"idx\":0,\"sort\":[" + c + "]}}");

    // A first race (all fail), then the chosen one of a second race closed by the server, so that the next
    // attempt is sequential.
    private void LoseChosenSocketAfterRace()
    {
        // Only A opens, so the race gives it 3; the server's close then appends -3.
        _modes[A] = FakeConnect.Open;
        Attempt();
        var chosen = (FakeSocket)_answers[^1]!;
        chosen.ServerClose(Velmora.Client.WebSocketCloseCode.Away);
        // Both are cleared so that the caller sets the modes for the next round and sees that
        // round's attempts alone. Modes set before this helper are lost.
        _modes.Clear();
        _attempts.Clear();
    }

    [Fact]
    public void The_sequential_order_follows_the_weights_one_address_every_two_seconds()
    {
        StoreWeights(5, 9, 5);
        LoseChosenSocketAfterRace();
        // The stored 5, the race win of 3 and the -3 for the lost link add up to 5. B keeps 9 and
        // C 5, so the order is B, A, C.
        Assert.Equal(new[] { 5 + 3 - 3 }, new[] { Proxy.GetHistory(A)!.GetWeight() });
        _modes[B] = FakeConnect.Hang;
        _modes[A] = FakeConnect.Hang;
        // The link was lost at time 0. 100 is still under the 300 s after which a race would come
        // again, so this round is sequential.
        _now = 100;
        Attempt();
        Assert.Equal(new[] { B }, _attempts.Select(a => a.Url));
        // 1.5 s is short of the two-second step, so B is still the only attempt; one more second
        // takes it past the step and A is tried.
        _h.Host.StepSeconds(1.5f);
        Assert.Single(_attempts);
        _h.Host.StepSeconds(1f);
        Assert.Equal(new[] { B, A }, _attempts.Select(a => a.Url));
        Assert.InRange(_attempts[1].At - _attempts[0].At, 1.99, 2.1);
    }

    [Fact]
    public void A_sequential_win_at_position_1_appends_2_and_all_failing_answers_none()
    {
        StoreWeights(5, 9, 5);
        LoseChosenSocketAfterRace();
        _modes[A] = FakeConnect.Open;
        _now = 100;
        int answers = _answers.Count;
        Attempt();
        // B is tried first and fails, and A gets its turn after two seconds. A is at position 1,
        // counted from zero, and winning there appends 2.
        _h.Host.StepSeconds(2.1f);
        Assert.Equal(A, _answers[^1]!.Url);
        Assert.Equal(2, Scores(A)[^1]);

        _modes.Clear();
        _answers.Clear();
        Attempt();
        // Eight seconds leave room for all three turns at two seconds each before the null answer
        // is expected.
        _h.Host.StepSeconds(8f);
        Assert.Null(Assert.Single(_answers));
        Assert.True(answers > 0);
    }

    /// <summary>
    /// The close happens at `_now` 0, so 100 and 301 lie on either side of the 300 s limit.
    /// </summary>
    [Theory]
    [InlineData(100f, false)]
    [InlineData(301f, true)]
    public void After_the_server_closed_the_link_a_race_comes_again_only_after_300_s(float later, bool races)
    {
        LoseChosenSocketAfterRace();
        Assert.Equal(-3, Scores(A)[^1]);
        _now = later;
        Attempt();
        Assert.Equal(races ? typeof(RaceConnect) : typeof(SequentialConnect), Proxy.Strategy!.GetType());
    }

    [Fact]
    public void Addresses_no_longer_in_the_list_are_dropped_from_the_stored_history_at_once()
    {
        const string Old = "wss://127.0.0.1:40001/";
        PrefsUtil.SetString(WSNetProxyMgr.PrefsKey, "{\"" + Old + "\":{\"url\":\"" + Old + "\",\"idx\":0,\"sort\":[3]},\"" + B + "\":{\"url\":\"" + B + "\",\"idx\":4,\"sort\":[3,-3]}}");
        Attempt();
        Assert.Null(Proxy.GetHistory(Old));
        // B's stored scores are kept and this round's failure adds 0. Its `idx` of 4 also survives
        // being loaded and saved again.
        Assert.Equal(new[] { 3, -3, 0 }, Scores(B));
        Assert.DoesNotContain(Old, Stored());
        Assert.Contains("\"idx\":4", Stored());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"wss://a.test/\":null,\"\":{\"url\":\"x\",\"sort\":[1]},\"wss://b.test/\":{\"url\":\"wss://b.test/\",\"sort\":[]}}")]
    public void An_empty_damaged_or_partly_bad_history_starts_empty(string stored)
    {
        PrefsUtil.SetString(WSNetProxyMgr.PrefsKey, stored);
        Attempt();
        Assert.Equal(new[] { 0 }, Scores(A));
        Assert.Equal(new[] { 0 }, Scores(B));
        // Only text that cannot be parsed logs an error. Null entries and empty score lists are
        // skipped silently, so A and B each hold just the 0 from this failed race.
        Assert.Equal(stored == "not json", _h.Errors.Any(e => e.StartsWith("[WSNetProxyMgr]加载连接数据出错:")));
    }
}
