/*
 * Replaces the channel's platform calls with ones a test can steer and inspect. Public fields
 * decide the answers to readiness and build queries, while reports and requests are turned into
 * text entries in Calls, in the order they arrive. Showing an advert also goes on to BaseChannel,
 * which simulates the platform's callbacks, unless Answers is off. Tests set the fields, drive the
 * code that uses the channel, and then compare the entries, so the exact text format is part of
 * the contract.
 */
using OrbitCore;
using OrbitCore.Data;

namespace Channel.Tests;

/// <summary>The desktop bridge with its adverts switched by the test and every report recorded as "Op(args)".</summary>
public sealed class RecordingChannel : BaseChannel
{
    public readonly List<string> Calls = new();
    public readonly List<(string Name, string? Json)> JsonEvents = new();
    public bool VideoReady;
    public bool InterstitialReady;
    public bool BillingReady = true;
    public int Build = 1;
    /// <summary>When false, showing an advert raises no simulated callback (the platform never answers).</summary>
    public bool Answers = true;

    /// <summary>
    /// Cuts the nine characters of "LogEvent(" and the closing bracket, so "LogEvent(start)" gives
    /// "start". The query is lazy and reads Calls afresh on each enumeration.
    /// </summary>
    public IEnumerable<string> Named => Calls.Where(c => c.StartsWith("LogEvent(", StringComparison.Ordinal)).Select(c => c[9..^1]);

    public override bool IsPreLoadVideoAdSuccess(string? placement) => VideoReady;
    public override bool IsPreLoadIntersititialAd(string? placement) => InterstitialReady;
    public override bool IsBillingInitSuccess() => BillingReady;
    public override int GetBuildType() => Build;

    public override void PreLoadVideoAd(string? placement) => Calls.Add($"PreLoadVideoAd({placement})");

    public override void ShowVideoAd(string? placement, int value)
    {
        // Recorded before the base runs, so the entry exists even when Answers is false and comes
        // ahead of anything the simulated callback leads to.
        Calls.Add($"ShowVideoAd({placement},{value})");
        if (Answers) base.ShowVideoAd(placement, value);
    }

    public override void ShowInterstitialAd(string? placement)
    {
        Calls.Add($"ShowInterstitialAd({placement})");
        if (Answers) base.ShowInterstitialAd(placement);
    }

    public override void LogEvent(string eventName) => Calls.Add($"LogEvent({eventName})");
    public override void SetStat(string? name, string? value) => Calls.Add($"SetStat({name},{value})");
    public override void LogTimedEvent(string? name, int elapsed, bool flag) => Calls.Add($"LogTimedEvent({name},{elapsed},{flag})");
    public override void LogUserEvent(string? name, int count) => Calls.Add($"LogUserEvent({name},{count})");
    public override void LogUserStatus(string? name, string? value) => Calls.Add($"LogUserStatus({name},{value})");

    public override void LogNormalForJson(string? name, string? json)
    {
        // Kept as a name and body pair instead of a text entry, then handed to the base so that
        // its own handling of the event still runs.
        JsonEvents.Add((name!, json));
        base.LogNormalForJson(name, json);
    }

    /// <summary>
    /// The amount is formatted in the current culture, so 0.5 may be written as 0,5 on some
    /// machines.
    /// </summary>
    public override void LogAd(string? value, string? type, string? third, string? fourth, string? sdk, double amount) =>
        Calls.Add($"LogAd({value},{type},{third},{fourth},{sdk},{amount})");

    public override void OnFBEvent(string? name, string? parametersJson) => Calls.Add($"OnFBEvent({name},{parametersJson})");
    public override void OnFBEvent(string? name, double value, string? parametersJson) => Calls.Add($"OnFBEvent({name},{value},{parametersJson})");
    public override bool OpenWebPage(string? url)
    {
        Calls.Add($"OpenWebPage({url})");
        return true;
    }
    public override bool CheckAppInstalled(string? packageName) => packageName == "installed.app";
    /// <summary>
    /// A null text is written as the word null, whereas interpolation leaves a null argument blank
    /// in the other entries.
    /// </summary>
    public override void ReportError(string? text) => Calls.Add($"ReportError({text ?? "null"})");
    public override void GameStart(string? text) => Calls.Add($"GameStart({text})");
    public override void Vibrate(long milliseconds, int amplitude) => Calls.Add($"Vibrate({milliseconds},{amplitude})");
    /// <summary>
    /// The details are left out of the entry, so a test can see that the query was made but not
    /// what it asked for.
    /// </summary>
    public override void QueryBillingProductDetails(ProductDetailsData? details) => Calls.Add("QueryBillingProductDetails");
    public override void QueryBillingPurchaseHistory() => Calls.Add("QueryBillingPurchaseHistory");
    public override void LaunchBillingFlow(string? productId) => Calls.Add($"LaunchBillingFlow({productId})");
    public override string? GetAdWords() => AdWords;

    public string? AdWords = "PC_Debug";
}
