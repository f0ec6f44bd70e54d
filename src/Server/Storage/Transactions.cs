using System.Data.Common;
using System.Security.Cryptography;

namespace Krvl.Server;

/// <summary>Runs work as one serializable transaction, again and again while it collides with others.</summary>
[Feature]
public sealed class Transactions(Database db, WriteQueue queue, Caller caller)
{
    private const int MostAttempts = 40;
    private const int PauseStepMilliseconds = 5;

    private Action? committed;

    /// <summary>For what can't be undone: it happens only if the running work is committed.</summary>
    public void AfterCommit(Action effect) => committed += effect;

    /// <summary>The work's changes are committed when this returns, and gone when it throws.</summary>
    public async Task<T> Run<T>(Func<Task<T>> work)
    {
        var lane = queue.LaneOf(caller.Id);
        await lane.WaitAsync();
        try
        {
            for (var attempt = 1; ; attempt++)
            {
                try
                {
                    return await Attempt(work);
                }
                catch (Exception exception)
                    when (attempt < MostAttempts
                        && exception.GetBaseException() is DbException cause
                        && db.IsConflict(cause)
                    )
                {
                    await Task.Delay(RandomNumberGenerator.GetInt32(attempt * PauseStepMilliseconds));
                }
            }
        }
        finally
        {
            lane.Release();
        }
    }

    public Task Run(Func<Task> work) =>
        Run(async () =>
        {
            await work();
            return true;
        });

    private async Task<T> Attempt<T>(Func<Task<T>> work)
    {
        committed = null;
        db.ChangeTracker.Clear();
        db.Database.AutoSavepointsEnabled = false;
        await using var transaction = await db.BeginWriting();
        var result = await work();
        await db.SaveChangesAsync();
        await transaction.CommitAsync();
        committed?.Invoke();
        return result;
    }
}
