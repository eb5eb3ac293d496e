using MessagePack;
using MessagePack.Resolvers;

namespace Aerolyn.Game.Core;

/// <summary>The game's start-up before the first scene: every record read and written uses the game's formatters first.</summary>
public static class Startup
{
    private static bool serializerRegistered;

    public static void Initialize()
    {
        if (serializerRegistered)
        {
            return;
        }

        serializerRegistered = true;
        IFormatterResolver resolver = CompositeResolver.Create(GeneratedResolver.Instance, StandardResolver.Instance);
        MessagePackSerializer.DefaultOptions = MessagePackSerializerOptions.Standard.WithResolver(resolver);
    }
}
