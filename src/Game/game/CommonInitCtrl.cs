/*
 * Waits for the LoadingFull message and then runs CommonGlobal's Init; the listener lives from
 * OnInit to OnDispose.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>Initialises the common global state once the launch has finished loading.</summary>
public sealed class CommonInitCtrl : BaseCtrl
{
    public static CommonInitCtrl? Instance { get; private set; }

    /// <summary>
    /// Kept in a field so that AddListener and RemoveListener receive the same delegate.
    /// </summary>
    private readonly Action<object?> onLoadingFull = _ => CommonGlobal.Instance.Init();

    protected override void OnInit()
    {
        Instance = this;
        ctrlDispatcher?.AddListener(CtrlMsg.LoadingFull, onLoadingFull);
    }

    protected override void OnDispose()
    {
        ctrlDispatcher?.RemoveListener(CtrlMsg.LoadingFull, onLoadingFull);
        Instance = null;
    }
}
