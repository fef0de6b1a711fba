namespace OrbitCore;

/// <summary>Hears a value change: the old value, then the new one.</summary>
public delegate void ValueChangedHandler<in T>(T oldValue, T newValue);
