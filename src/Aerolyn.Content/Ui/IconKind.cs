namespace Aerolyn.Content.Ui;

/// <summary>The icons of the kit, painted in code in the theme's line style.</summary>
public enum IconKind
{
    Check,
    Close,
    ChevronLeft,
    ChevronRight,
    Play,
    Pause,
    Lock,
    Star,
    Gear,
    Coin,
    Plus,
    Minus,
    Info,
    Sound,
    Jet,
    Target,
    Trophy,
}
