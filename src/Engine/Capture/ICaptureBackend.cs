using Engine.Rendering;

namespace Engine.Capture;

/// <summary>Reads back the frame that was just drawn; called at the end of a frame.</summary>
public interface ICaptureBackend
{
    /// <summary>The whole window as RGBA, or null when nothing can be read back.</summary>
    Texture? ReadFrame();
}
