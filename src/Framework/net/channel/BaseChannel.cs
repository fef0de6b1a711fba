using Engine.Core;

namespace OrbitCore;

/// <summary>
/// The platform bridge; this base answers with the application constants' editor defaults and is the desktop
/// implementation. Bridge calls never throw into game code.
/// </summary>
public class BaseChannel
{
    private string? _languageCode;
    private bool _languageCodeDone;

    public ChannelType ChannelType { get; set; } = ChannelType.LocalDebug;

    public virtual void Init(SceneObject root) { }

    public virtual int GetBuildType() => (int)AppConst.EditorBuildType;

    public virtual bool IsDebug() => AppConst.EditorIsDebug;

    public virtual string? GetLang() => AppConst.DefaultLanguage;

    /// <summary>The device language with "-" as "_", cut before the first "_" that is not the first character; cached.</summary>
    public string? GetLanguageCode()
    {
        if (_languageCodeDone) return _languageCode;
        var lang = GetLang();
        if (lang is not null)
        {
            lang = lang.Replace('-', '_');
            int cut = lang.IndexOf('_');
            if (cut > 0) lang = lang[..cut];
        }
        _languageCode = lang;
        _languageCodeDone = true;
        return _languageCode;
    }

    public virtual bool IsNetworkAvailable() =>
        !Engine.EngineHost.HasCurrent || Engine.EngineHost.Current.Application.InternetReachability != Engine.Platform.NetworkReachability.NotReachable;

    public virtual void LogEvent(string eventName) { }

    public virtual string EncryptText(string? filePath, string text, string? key) => JsonEncryptUtil.EncryptText(filePath, text, key);

    public virtual string DecryptText(string? filePath, string text, string? key) => JsonEncryptUtil.DecryptText(filePath, text, key);
}
