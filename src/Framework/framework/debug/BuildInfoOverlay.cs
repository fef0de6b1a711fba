using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Devices;
using Engine.Gui;
using Engine.Logging;
using Engine.Platform;
using Engine.Resources;
using Engine.Timing;

namespace OrbitCore;

/// <summary>
/// A hidden overlay with who built the program, on which computer and when. Fifteen taps in the top-left third,
/// then twenty in the top-right third, each within a second of the previous one, open it; a tap in the lower two
/// thirds closes it. The content is the enciphered build-information file, or the device's own record when that
/// file is missing or unreadable.
/// </summary>
public sealed class BuildInfoOverlay : Component
{
    public const int clickTargetLeftCount = 15;
    public const int clickTargetRightCount = 20;
    public const float waitTimeTarget = 1f;
    public const string path = "Data/Config/Local_info.bin";
    public static readonly string[] ShownKeys = { "TavrelDocID", "TavrelDocFile", "TavrelDocToken", "TavrelDocExtension" };

    private static readonly JsonSerializerOptions FieldOptions = new() { IncludeFields = true };

    public DocumentationData mDocumentationData = new();
    public int clickCurLeftCount;
    public int clickCurRightCount;
    public float waitTimeCur;
    public bool isShow;
    public JsonObject? mData;
    public GuiStyle mFontStyle = new();
    public GuiStyle mTitleStyle = new();
    public Vector2 screenPos;
    public Rect boxRect, tx1Rect, tx2Rect, tx3Rect, tx4Rect;
    public Vector2 nativeResolution = new(720, 1280);
    public Vector2 ratio;

    protected override void Start()
    {
        try
        {
            int w = Screen.Width, h = Screen.Height;
            screenPos = new Vector2(w / 3, h - h / 3);
            mFontStyle = new GuiStyle { BackgroundColor = Color.Clear, TextColor = Color.Green, FontSize = 30, Alignment = TextAnchor.MiddleLeft };
            mTitleStyle = new GuiStyle { TextColor = Color.Red, FontSize = 35, Alignment = TextAnchor.MiddleLeft };
            boxRect = new Rect(0, 0, w, 250);
            tx1Rect = new Rect(60, 0, w, 60);
            tx2Rect = new Rect(60, 60, w, 60);
            tx3Rect = new Rect(60, 120, w, 60);
            tx4Rect = new Rect(60, 180, w, 60);
            OnLoadedTextAsset();
        }
        catch (Exception)
        {
            EngineLog.Error("[Documentation]  Start is error.");
        }
    }

    /// <summary>Loads and deciphers the build-information file into <see cref="mData"/>; falls back to <see cref="mDocumentationData"/>.</summary>
    public void OnLoadedTextAsset()
    {
        try
        {
            var asset = Resources.Load<TextAsset>(path) ?? throw new FileNotFoundException("missing built-in resource", path);
            mData = JsonNode.Parse(DecryptString(asset.Text)) as JsonObject
                    ?? throw new JsonException("the build information is not a JSON object");
            return;
        }
        catch (Exception)
        {
            EngineLog.Error("[Documentation]  OnLoadedTextAsset is error.");
            if (mData is not null) return;
        }
        try { mData = JsonSerializer.SerializeToNode(mDocumentationData, FieldOptions) as JsonObject; }
        catch (Exception) { mData = null; }
    }

    /// <summary>Base64 text to plaintext, with the deployment's key and IV.</summary>
    public static string DecryptString(string text)
    {
        var (key, iv) = CipherTexts();
        return Decrypt(Convert.FromBase64String(text.Trim()), key, iv);
    }

    /// <summary>AES-128-CBC without padding removal; the text up to the first NUL when that NUL is not the first character.</summary>
    public static string Decrypt(byte[] bytes, string key, string iv)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        var plain = aes.DecryptCbc(bytes, Encoding.UTF8.GetBytes(iv), PaddingMode.None);
        var text = Encoding.UTF8.GetString(plain);
        int nul = text.IndexOf('\0');
        return nul > 0 ? text[..nul] : text;
    }

    // The channel settings once the launch applied them; the deployment settings file before that.
    private static (string Key, string Iv) CipherTexts()
    {
        if (ChannelSettings.AesKey.Length > 0 && ChannelSettings.AesIv.Length > 0) return (ChannelSettings.AesKey, ChannelSettings.AesIv);
        var settings = DeploymentSettings.Load();
        return (settings.AesKey, settings.AesIv);
    }

    protected override void Update()
    {
        if (!isShow && waitTimeCur > 0f && waitTimeCur < waitTimeTarget) waitTimeCur += Time.DeltaTime;
        if (waitTimeCur >= waitTimeTarget) ResetData();
        if (!isShow)
        {
            if (!IsGestureDone()) return;
            isShow = true;
        }
        if (IsNotGestureDone())
        {
            ResetData();
            isShow = false;
        }
    }

    public void ResetData()
    {
        clickCurLeftCount = 0;
        clickCurRightCount = 0;
        waitTimeCur = 0f;
    }

    /// <summary>Counts this frame's tap, if any; true once both counts reached their targets.</summary>
    public bool IsGestureDone()
    {
        if (TapThisFrame(out var tap)) CheckPosCanAddCount(tap.X, tap.Y);
        return clickCurLeftCount >= clickTargetLeftCount && clickCurRightCount >= clickTargetRightCount;
    }

    /// <summary>True when this frame's tap lies below the top third.</summary>
    public bool IsNotGestureDone() => TapThisFrame(out var tap) && tap.Y < screenPos.Y;

    /// <summary>Counts a tap at (x, y), screen pixels from the bottom-left corner.</summary>
    public void CheckPosCanAddCount(float x, float y)
    {
        if (y < screenPos.Y) return;
        if (x <= screenPos.X)
        {
            clickCurLeftCount++;
            waitTimeCur = Time.DeltaTime;
        }
        if (x >= Screen.Width - screenPos.X && clickCurLeftCount > clickTargetLeftCount - 1)
        {
            clickCurRightCount++;
            waitTimeCur = Time.DeltaTime;
        }
    }

    // The tap of this frame in bottom-left screen coordinates (the input's pixels have y down).
    private static bool TapThisFrame(out Vector2 tap)
    {
        tap = default;
        Vector2 p;
        if (Application.Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer)
        {
            if (Input.TouchCount != 1) return false;
            var touch = Input.GetTouch(0);
            if (touch.Phase != TouchPhase.Began) return false;
            p = touch.Position;
        }
        else
        {
            if (!Input.GetMouseButtonDown(0)) return false;
            p = Input.MousePosition;
        }
        tap = new Vector2(p.X, Screen.Height - p.Y);
        return true;
    }

    protected override void OnGUI()
    {
        if (!isShow) return;
        if (mData is null || mData.Count == 0)
        {
            isShow = false;
            return;
        }
        try
        {
            Resize();
            DoShow();
        }
        catch (Exception)
        {
            EngineLog.Error("[Documentation]  OnGUI is error: drawing failed.");
            isShow = false;
        }
    }

    /// <summary>Scales the drawing by the screen's size relative to <see cref="nativeResolution"/>.</summary>
    public void Resize()
    {
        ratio = new Vector2(Screen.Width / nativeResolution.X, Screen.Height / nativeResolution.Y);
        Gui.Matrix = Matrix3x2.CreateScale(ratio.X, ratio.Y);
    }

    /// <summary>Draws the box and the four rows that <see cref="mData"/> holds.</summary>
    public void DoShow()
    {
        GuiLayout.BeginVertical();
        try
        {
            Gui.Box(boxRect, " ");
            Row(ShownKeys[0], tx1Rect, mTitleStyle);
            Row(ShownKeys[1], tx2Rect, mFontStyle);
            Row(ShownKeys[2], tx3Rect, mFontStyle);
            Row(ShownKeys[3], tx4Rect, mFontStyle);
        }
        finally { GuiLayout.EndVertical(); }
    }

    private void Row(string key, Rect rect, GuiStyle style)
    {
        if (mData!.TryGetPropertyValue(key, out var value) && value is not null)
            Gui.Label(rect, value is JsonValue v && v.TryGetValue<string>(out var s) ? s : value.ToJsonString(), style);
    }
}
