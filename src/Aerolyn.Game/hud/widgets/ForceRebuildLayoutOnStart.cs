namespace Aerolyn.Game.Hud;

/// <summary>Lays out its own rectangle at once when it first starts, instead of waiting for the next layout pass.</summary>
public sealed class ForceRebuildLayoutOnStart : Component
{
    protected override void WhenStarted() => UiLayout.RebuildNow(Object.Get<UiRect>() ?? Object.Add(new UiRect()));
}
