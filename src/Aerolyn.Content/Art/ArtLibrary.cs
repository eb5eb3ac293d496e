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
    private static readonly Lazy<Task<AudioClip>>[] Stages =
        [.. MusicTracks.Stages.Select(s => new Lazy<Task<AudioClip>>(() => Task.Run(() => Composer.Render(s))))];

    private static readonly Lazy<Task<AudioClip>> Menu = new(() => Task.Run(() => Composer.Render(MusicTracks.Menu)));

    public static void Register()
    {
        Add("EngineLoop", () => SoundEffects.EngineLoop());
        Add("AfterburnerLoop", () => SoundEffects.AfterburnerLoop());
        Add("Cannon", () => SoundEffects.CannonShot());
        Add("CannonLoop", () => SoundEffects.CannonLoop());
        Add("MissileLaunch", () => SoundEffects.MissileLaunch());
        Add("RocketLaunch", () => SoundEffects.RocketLaunch());
        Add("BombRelease", () => SoundEffects.BombRelease());
        Add("ExplosionNear", () => SoundEffects.ExplosionNear());
        Add("ExplosionFar", () => SoundEffects.ExplosionFar());
        Add("ExplosionHuge", () => SoundEffects.ExplosionHuge());
        for (int i = 0; i < 3; i++)
        {
            int variant = i;
            Add("Hit" + (i + 1), () => SoundEffects.Hit(variant));
        }

        Add("LockTone", SoundEffects.LockTone);
        Add("LockedTone", SoundEffects.LockedTone);
        Add("MissileWarning", SoundEffects.MissileWarning);
        Add("RadioSquelch", () => SoundEffects.RadioSquelch());
        Add("RadioMurmur", () => SoundEffects.RadioMurmur());
        Add("Click", InterfaceSounds.Click);
        Add("Confirm", InterfaceSounds.Confirm);
        Add("Cancel", InterfaceSounds.Cancel);
        Add("Cash", InterfaceSounds.Cash);
        Add("Denied", InterfaceSounds.Denied);
        Add("WeaponReload", () => InterfaceSounds.WeaponReload());
        Add("JingleCompleted", MusicTracks.Completed);
        Add("JingleFailed", MusicTracks.Failed);
        Add("MenuTheme", () => Menu.Value.GetAwaiter().GetResult());
        for (int i = 0; i < Stages.Length; i++)
        {
            int stage = i;
            Add("Stage" + (i + 1), () => Stages[stage].Value.GetAwaiter().GetResult());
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
            int weapon = i;
            Resources.AddLazy(WeaponPictures.Names[i], () => WeaponPictures.Icon(weapon));
        }

        foreach (JetDesign jet in JetDesigns.All)
        {
            JetDesign design = jet;
            Resources.AddLazy(AirplanePictures.IconName(design.Id), () => AirplanePictures.Icon(design));
            Resources.AddLazy(AirplanePictures.ThumbnailName(design.Id), () => AirplanePictures.Thumbnail(design));
        }
    }

    /// <summary>Starts the menu theme and stage tracks on worker threads; loads later find them ready.</summary>
    public static void PrepareMusic()
    {
        _ = Menu.Value;
        foreach (Lazy<Task<AudioClip>> stage in Stages)
        {
            _ = stage.Value;
        }
    }

    private static void Add(string name, Func<AudioClip> make) => Resources.AddLazy(name, make);
}
