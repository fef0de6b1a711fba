namespace OrbitCore;

/// <summary>Receives a video clip, or null.</summary>
public delegate void VideoClipLoadedHandler(VideoClip? asset);
