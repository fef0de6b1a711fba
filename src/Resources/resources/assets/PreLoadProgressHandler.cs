namespace OrbitCore;

/// <summary>Reports a preload group's progress: assets delivered so far and the group's size.</summary>
public delegate void PreLoadProgressHandler(int count, int total);
