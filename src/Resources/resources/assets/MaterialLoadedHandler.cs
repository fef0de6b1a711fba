namespace OrbitCore;

/// <summary>Receives a material, or null.</summary>
public delegate void MaterialLoadedHandler(Material? asset);
