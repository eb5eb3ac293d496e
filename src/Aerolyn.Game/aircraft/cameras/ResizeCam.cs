namespace Aerolyn.Game.Aircraft;

/// <summary>Scales a rectangle authored for a 1024 by 768 screen to the screen in use.</summary>
public static class ResizeCam
{
    private const float AuthoredWidth = 1024f;
    private const float AuthoredHeight = 768f;

    public static Rect ResizeRect(Rect rect)
    {
        float kx = Screen.Width / AuthoredWidth;
        float ky = Screen.Height / AuthoredHeight;
        return new Rect(rect.X * kx, rect.Y * ky, rect.Width * ky, rect.Height * ky);
    }
}
