namespace Aerolyn.Engine.Rendering;

/// <summary>What a camera does to its viewport before it draws.</summary>
public enum ClearMode
{
    /// <summary>Paints the sky gradient of <see cref="RenderSettings"/> and clears depth.</summary>
    Sky,

    /// <summary>Fills with the camera's background colour and clears depth.</summary>
    SolidColor,

    /// <summary>Keeps the picture of the cameras drawn before it and clears only depth.</summary>
    DepthOnly,

    /// <summary>Keeps both picture and depth.</summary>
    Nothing,
}
