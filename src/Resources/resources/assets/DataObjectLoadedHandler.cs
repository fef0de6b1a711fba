namespace OrbitCore;

/// <summary>Receives a data object, or null.</summary>
public delegate void DataObjectLoadedHandler(DataObject? asset);
