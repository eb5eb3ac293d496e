/*
 * Hands Resources a maker delegate under each name, so Register itself composes no sound and draws
 * no picture. Music goes through one more layer: each track sits in a Lazy that starts a single
 * background task, and the music rows of the Sounds table wait on that task. PrepareMusic touches
 * the same Lazy values, so a track is rendered once whether the preparation or a load reaches it
 * first. Register has to run before anything here is loaded by name, but it and PrepareMusic may
 * come in either order.
 */
using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Music;
using Aerolyn.Content.Art.Pictures;
using Aerolyn.Content.Art.Sound;
using Aerolyn.Content.Art.Sprites;

namespace Aerolyn.Content.Art;

/// <summary>
/// Registers the generated sounds, music, sprite frames and pictures with <see cref="Resources"/> under their
/// names, each made on its first load; <see cref="PrepareMusic"/> starts the long pieces on worker threads ahead
/// of need.
/// </summary>
public static class ArtLibrary
{
    /// <summary>
    /// Two steps are kept apart here: the Lazy decides when a render starts and the Task carries it
    /// on a pool thread. The first read of Value, from whichever thread, starts the task, and later
    /// reads get the same one. The Sounds table indexes entries 0 to 2, so MusicTracks.Stages must
    /// hold at least three tracks; a further track needs its own row there to be loadable.
    /// </summary>
    private static readonly Lazy<Task<AudioClip>>[] Stages =
        [.. MusicTracks.Stages.Select(s => new Lazy<Task<AudioClip>>(() => Task.Run(() => Composer.Render(s))))];

    /// <summary>
    /// A render that throws leaves its exception in the cached task, so each load of the theme
    /// rethrows it and no second render is tried.
    /// </summary>
    private static readonly Lazy<Task<AudioClip>> Menu = new(() => Task.Run(() => Composer.Render(MusicTracks.Menu)));

    // Every sound by its name, with whether it is made to loop: a loop's last sample leads into its first.
    private static readonly (string Name, bool Loops, Func<AudioClip> Make)[] Sounds =
    [
        ("EngineLoop", true, () => SoundEffects.EngineLoop()),
        ("AfterburnerLoop", true, () => SoundEffects.AfterburnerLoop()),
        ("Cannon", false, () => SoundEffects.CannonShot()),
        ("CannonLoop", true, () => SoundEffects.CannonLoop()),
        ("HeavyCannonLoop", true, () => SoundEffects.HeavyCannonLoop()),
        ("MissileLaunch", false, () => SoundEffects.MissileLaunch()),
        ("RocketLaunch", false, () => SoundEffects.RocketLaunch()),
        ("BombRelease", false, () => SoundEffects.BombRelease()),
        ("ExplosionNear", false, () => SoundEffects.ExplosionNear()),
        ("ExplosionFar", false, () => SoundEffects.ExplosionFar()),
        ("ExplosionHuge", false, () => SoundEffects.ExplosionHuge()),
        ("Hit1", false, () => SoundEffects.Hit(0)),
        ("Hit2", false, () => SoundEffects.Hit(1)),
        ("Hit3", false, () => SoundEffects.Hit(2)),
        ("LockTone", true, SoundEffects.LockTone),
        ("LockedTone", true, SoundEffects.LockedTone),
        ("MissileWarning", true, SoundEffects.MissileWarning),
        ("RadioSquelch", false, () => SoundEffects.RadioSquelch()),
        ("RadioMurmur", false, () => SoundEffects.RadioMurmur()),
        ("Click", false, InterfaceSounds.Click),
        ("Confirm", false, InterfaceSounds.Confirm),
        ("Cancel", false, InterfaceSounds.Cancel),
        ("Cash", false, InterfaceSounds.Cash),
        ("Denied", false, InterfaceSounds.Denied),
        ("WeaponReload", false, () => InterfaceSounds.WeaponReload()),
        ("JingleCompleted", false, MusicTracks.Completed),
        ("JingleFailed", false, MusicTracks.Failed),
        ("MenuTheme", true, () => Menu.Value.GetAwaiter().GetResult()),
        ("Stage1", true, () => Stages[0].Value.GetAwaiter().GetResult()),
        ("Stage2", true, () => Stages[1].Value.GetAwaiter().GetResult()),
        ("Stage3", true, () => Stages[2].Value.GetAwaiter().GetResult()),
    ];

    /// <summary>The names of every generated sound and piece of music.</summary>
    public static IEnumerable<string> SoundNames => Sounds.Select(s => s.Name);

    /// <summary>True for the sounds made to play in a loop.</summary>
    public static bool Loops(string name) => Array.Exists(Sounds, s => s.Name == name && s.Loops);

    public static void Register()
    {
        foreach ((string name, _, Func<AudioClip> make) in Sounds)
        {
            // Only the name and the delegate go in; the loop flag stays in the table, where Loops
            // looks it up by name.
            Resources.AddLazy(name, make);
        }

        foreach (string frame in HudFrames.Names)
        {
            string name = frame;
            Resources.AddLazy(name, () => HudFrames.Frame(name));
        }

        RegisterPictures();
    }

    private static void RegisterPictures()
    {
        Resources.AddLazy(Logo.LogoName, Logo.Picture);
        Resources.AddLazy(Logo.IconName, Logo.WindowIcon);
        for (int rank = 0; rank < RankBadges.Count; rank++)
        {
            // A for loop has one variable for all its turns, and the lambda runs long after the
            // loop ends. Without this copy each badge would be asked for with rank equal to
            // RankBadges.Count, one past the last.
            int r = rank;
            Resources.AddLazy(RankBadges.Name(r), () => RankBadges.Badge(r));
        }

        foreach (string portrait in RadioPortraits.Names)
        {
            string name = portrait;
            Resources.AddLazy(name, () => RadioPortraits.Portrait(name));
        }

        for (int i = 0; i < WeaponPictures.Names.Count; i++)
        {
            // Copied for the same reason as the rank above. The name on the next line may use i
            // directly, because it is read at once and not inside the lambda.
            int weapon = i;
            Resources.AddLazy(WeaponPictures.Names[i], () => WeaponPictures.Icon(weapon));
        }

        foreach (JetDesign jet in JetDesigns.All)
        {
            // One design yields two entries, icon and thumbnail, each drawn separately when its
            // own name is loaded.
            JetDesign design = jet;
            Resources.AddLazy(AirplanePictures.IconName(design.Id), () => AirplanePictures.Icon(design));
            Resources.AddLazy(AirplanePictures.ThumbnailName(design.Id), () => AirplanePictures.Thumbnail(design));
        }
    }

    /// <summary>Starts the menu theme and stage tracks on worker threads; loads later find them ready.</summary>
    public static void PrepareMusic()
    {
        // Reading Value is what starts the task; the result is dropped so the caller does not
        // wait. A load that comes before the render is done blocks until it finishes.
        _ = Menu.Value;
        foreach (Lazy<Task<AudioClip>> stage in Stages)
        {
            _ = stage.Value;
        }
    }
}
