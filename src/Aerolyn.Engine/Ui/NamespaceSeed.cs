namespace Aerolyn.Engine.Ui;

// Holds the namespace open until its first real type lands; delete it then.
internal static class NamespaceSeed
{
}
