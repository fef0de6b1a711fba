namespace OrbitCore;

/// <summary>Receives a shader, or null.</summary>
public delegate void ShaderLoadedHandler(Shader? asset);
