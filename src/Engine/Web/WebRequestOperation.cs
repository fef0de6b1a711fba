using Engine.Routines;

namespace Engine.Web;

/// <summary>A sent web request; completes on the main thread, at the start of the frame after the response arrived.</summary>
public sealed class WebRequestOperation : AsyncOperation
{
    internal WebRequestOperation(WebRequest request) => Request = request;

    public WebRequest Request { get; }

    internal new void Complete() => base.Complete();
}
