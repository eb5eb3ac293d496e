namespace Aerolyn.Game.Core;

/// <summary>One asset pack: its name, its asset names and the templates made from it at boot.</summary>
public sealed class AssetBundleDescriptor
{
    public string name = "";
    public string[] assets = [];
    public Template[]? templatesInstantiatedEditor = [];
}
