namespace Aerolyn.Game.Core;

/// <summary>Loads a text table from the resources in the background and parses it on a worker thread.</summary>
internal static class TextTableLoader
{
    public static async Task<Dictionary<string, Dictionary<string, string>>> LoadAndParseAsync(string resourcesPath,
        Func<string, Dictionary<string, Dictionary<string, string>>> parse, CancellationToken cancellationToken)
    {
        Task<TextAsset?> load = Task.Run(() => Resources.Load<TextAsset>(resourcesPath), cancellationToken);
        await TaskExtensions.ToTask(() => load.IsCompleted, cancellationToken);
        TextAsset asset = await load ?? throw new ArgumentException(CSVReader.MissingAssetMessage, nameof(resourcesPath));
        return await Task.Run(() => parse(asset.Text), cancellationToken);
    }
}
