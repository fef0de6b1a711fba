namespace OrbitCore;

/// <summary>Base of a UI controller: owns one view and opens and closes it.</summary>
public abstract class BaseUICtrl : BaseCtrl
{
    protected RedDotDispatcher? redDotDispatcher;

    protected override void BindHandles()
    {
        base.BindHandles();
        redDotDispatcher = RedDotDispatcher.Instance;
    }

    protected override void UnbindHandles()
    {
        base.UnbindHandles();
        redDotDispatcher = null;
    }

    /// <summary>The UICtrlMsg id that opens the named UI; 0 when it is opened directly.</summary>
    public virtual uint GetOpenMsgId(string? uiName) => 0;

    /// <summary>The UICtrlMsg id that closes the named UI; 0 when it is closed directly.</summary>
    public virtual uint GetCloseMsgId(string? uiName) => 0;

    public abstract void OpenUI(object? args);

    public abstract void CloseUI(object? args);

    /// <summary>Closes directly when the close id is 0, otherwise sends the close id.</summary>
    public void SendCloseUIMsg(string? uiName, object? args)
    {
        uint id = GetCloseMsgId(uiName);
        if (id == 0) CloseUI(args);
        else uiCtrlDispatcher?.Dispatch(id, args);
    }
}
