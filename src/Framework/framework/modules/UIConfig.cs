using System.Numerics;

namespace OrbitCore;

/// <summary>How a view is built and shown: package, component, layer, mask, animations, per-frame update.</summary>
public sealed class UIConfig
{
    public string? packageName;
    public string? assetName;
    public UILayer uiLayer = UILayer.Normal;
    public UIObjectType uiObjectType = UIObjectType.Component;
    public uint openMsgId;
    public uint closeMsgId;
    public bool isCloseOnSwitchScene;
    public bool isNeedUpdate;
    public bool isFullScreen;
    public bool isOpenAnim;
    public bool isCloseAnim;
    public bool isMask;
    public bool isMaskClickClose;
    /// <summary>The mask colour (r, g, b, a), taken from <see cref="UIMaskColorConst.MaskColor"/> when the record is made.</summary>
    public Vector4 maskColor = UIMaskColorConst.MaskColor;
}
