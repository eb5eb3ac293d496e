namespace Aerolyn.Game.Core;

/// <summary>Reacting to a platform answer on the main thread without a method of its own for each.</summary>
internal static class TaskContinuations
{
    /// <summary>Runs the reaction with the answer; a failed or cancelled answer is dropped as the rules want.</summary>
    public static void ContinueOnMainThread<T>(this Task<T> task, Action<T> reaction) => React(task, reaction).Forget();

    private static async Task React<T>(Task<T> task, Action<T> reaction)
    {
        T answer;
        try
        {
            answer = await task;
        }
        catch (Exception)
        {
            return;
        }

        reaction(answer);
    }
}
