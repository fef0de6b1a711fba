namespace Engine.Cameras;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky (the window's clear colour).</summary>
    Skybox = 1,
    /// <summary>The camera's background colour.</summary>
    SolidColor = 2,
    /// <summary>Only the depth, so the camera draws over what is there.</summary>
    Depth = 3,
    /// <summary>Nothing.</summary>
    Nothing = 4,
}
