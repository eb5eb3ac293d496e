/*
 * Turns the chosen effect into one call on the shared audio holder, which is looked up again at
 * each play, so no reference is kept between clicks.
 */
namespace Aerolyn.Game.Hud;

/// <summary>A button's sound: one of the shared interface sounds, played from the button's click list.</summary>
public sealed class ButtonAudio : Component
{
    public enum AudioEffect
    {
        /// <summary>
        /// Being zero, this is the effect of a component whose Sfx was never set.
        /// </summary>
        Click = 0,
        Confirm = 1,
        Cancel = 2,
        Cash = 3,
        Denied = 4,
        WeaponReload = 5,
    }

    public AudioEffect Sfx;

    public void Play()
    {
        if (AudioHolder.Instance is not { } audio)
        {
            // Without a holder the button stays silent instead of failing.
            return;
        }

        switch (Sfx)
        {
            case AudioEffect.Click:
                audio.Click();
                break;
            case AudioEffect.Confirm:
                audio.Confirm();
                break;
            case AudioEffect.Cancel:
                audio.Cancel();
                break;
            case AudioEffect.Cash:
                audio.Cash();
                break;
            case AudioEffect.Denied:
                audio.Denied();
                break;
            case AudioEffect.WeaponReload:
                audio.WeaponReload();
                break;
        }
    }
}
