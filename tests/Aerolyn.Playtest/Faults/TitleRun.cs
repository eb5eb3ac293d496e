namespace Aerolyn.Playtest.Faults;

/// <summary>
/// Starts the whole game headless on a data folder, as a player's start does, and runs it until the title screen,
/// agreeing to the consent form with the mouse if it is shown; then quits, so that what the game keeps is written.
/// </summary>
public static class TitleRun
{
    private const double LimitSeconds = 300;

    /// <summary>
    /// Whether the title screen was reached. With <paramref name="earn"/> the player then earns a coin and the
    /// profile is saved, so that the wallet's file and the profile's record are in the folder too.
    /// </summary>
    public static bool Run(string folder, bool earn = false)
    {
        DataFolder.Path = folder;
        using var host = new HeadlessHost(seed: 3, new SettingsStore(Path.Combine(folder, "settings.json")));
        GameContent.Register(host.World);
        host.Start(GameContent.FirstScene);
        var input = host.World.System<InputSystem>();
        int step = 0;
        bool reached = host.RunUntil(() =>
        {
            if (ConsentSdk.Instance.ShownForm is { AgreeButton: { } agree })
            {
                Press(input, agree, ref step);
            }

            return Scenes.Active?.Name == StateKeeper.TitleScreenName;
        }, LimitSeconds);
        if (reached && earn)
        {
            AerolynIAPInventory.Instance.AddCoins(1);
            AerolynIAPInventory.Instance.SaveCoins();
            ContainerPlayers.SaveCurrentPlayer();
        }

        host.Frames(30);
        host.World.Quit();
        return reached;
    }

    // A click over three frames: move there, press, let go.
    private static void Press(InputSystem input, Selectable button, ref int step)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        button.Rect.GetWorldCorners(corners);
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        switch (step++ % 3)
        {
            case 0:
                input.PointerMoved(Canvas.CanvasToScreen(centre));
                break;
            case 1:
                input.PointerButton(0, true);
                break;
            default:
                input.PointerButton(0, false);
                break;
        }
    }
}
