namespace Game.Tests.Assets;

/// <summary>Reads a task that must have completed already: the host completes loads inside its frames, so no test waits.</summary>
internal static class Finished
{
    public static T Result<T>(Task<T>? task)
    {
        Assert.NotNull(task);
        Assert.True(task.IsCompletedSuccessfully, $"The task is {task.Status}.");
        return task.Result;
    }
}
