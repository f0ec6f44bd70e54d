namespace Krvl.Game;

/// <summary>
/// A car's meshes are made with its first model, which takes a good part of a second. This gets that done away from
/// the game's thread.
/// </summary>
public sealed class FleetPreparation
{
    private readonly Dictionary<CarDefinition, Task> jobs = [];
    private Task last = Task.CompletedTask;

    public static FleetPreparation Current => Application.Current.Service<FleetPreparation>();

    /// <summary>Makes the car's meshes in all its skins, on the calling thread, which may be any.</summary>
    public static void Prepare(CarDefinition car)
    {
        var dresser = CarModelBuilder.Build(car).Owner.Require<CarModificators>();
        for (var skin = 1; skin < car.Skins.Length; skin++)
            dresser.SetupModifications(skin);
    }

    /// <summary>Queues the cars. They are made one at a time, to leave the other processors to the game.</summary>
    public void Order(params IEnumerable<CarDefinition> cars)
    {
        if (!Application.Current.Options.LoadsInBackground)
            return;
        foreach (var car in cars.Where(car => !jobs.ContainsKey(car)))
            jobs[car] = last = last.ContinueWith(_ => Prepare(car), TaskScheduler.Default);
    }

    /// <summary>Whether a model built now would hold the game up until the car's turn is done.</summary>
    public bool IsWaiting(CarDefinition car) => jobs.TryGetValue(car, out var job) && !job.IsCompleted;
}
