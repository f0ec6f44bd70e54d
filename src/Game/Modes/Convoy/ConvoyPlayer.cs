namespace Krvl.Game;

/// <summary>The player's own car in the convoy: its team, and its health, which team 2 shows over the car.</summary>
public sealed class ConvoyPlayer : Component
{
    public const float maxHealth = 100;

    private float health = maxHealth;

    /// <summary>1 for the team that takes the cargo to the finish, 2 for the team that stands in its way.</summary>
    public int teamNumber { get; private set; } = 2;

    public bool isFirstTeam => teamNumber == 1;

    /// <summary>The car has the cargo in tow.</summary>
    public bool withCargo { get; set; }

    public float currentHealth
    {
        get => health;
        set
        {
            health = value;
            OnHealthUpdated?.Invoke(value);
        }
    }

    public event Action<float>? OnHealthUpdated;

    public void AssignToTeam(int team)
    {
        teamNumber = team;
        Log.Info($"{Rooms.Me.PlainName} joins team {team} of the convoy");
    }

    protected override void OnStarted()
    {
        AssignToTeam(ConvoyKeys.TeamOf(Rooms.Me));
        currentHealth = maxHealth;
        if (!isFirstTeam)
            Owner.Require<CarModel>().NameTag.Add(HealthDisplay.Build(this));
    }
}
