namespace OrbitCore;

/// <summary>Receives an animation state controller, or null.</summary>
public delegate void AnimatorControllerLoadedHandler(AnimatorController? asset);
