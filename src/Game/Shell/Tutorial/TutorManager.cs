namespace Krvl.Game;

/// <summary>
/// Leads a new player round the driving school: load, deliver, refuel, hook a stranded car and tow it. Only the current
/// step answers to what the player does, by showing its card; closing the card starts the next step.
/// </summary>
public sealed class TutorManager(BuiltMap map) : Component
{
    // Places in the list of weather types.
    private const int FairWeather = 0;
    private const int Downpour = 12;

    private readonly TaskPanel task = new();
    private Dialog[] _stepsTutor = [];
    private TrainingCourse course = null!;
    private GruzManager cargo = null!;
    private UIManager hud = null!;

    /// <summary>The towed car, seen from the truck, while the truck is put back on its trail.</summary>
    private Pose? towed;

    /// <summary>The truck tows from its front hook.</summary>
    private bool towsFromFront;

    public static TutorManager? instance => Shared<TutorManager>.Value;

    public TutorialStep currentStep { get; private set; }

    public static SceneObject Build(BuiltMap map) => new SceneObject("Tutorial").With(new TutorManager(map));

    /// <summary>Shows the current step's card, and holds the truck while it is read.</summary>
    public void ActivateUICurrentStep()
    {
        if (_stepsTutor.ElementAtOrDefault((int)currentStep) is not { Shown: false } card)
            return;
        card.Show();
        task.Root.Hide();
        hud.ruchnik.IsOn = true;
        AnalyticsManager.instance.ReportEvent($"Tutorial Steps: {(int)currentStep}1");
    }

    public void NextStep()
    {
        var told = (int)currentStep++;
        _stepsTutor[told].Hide();
        if (currentStep == TutorialStep.Finished)
        {
            CompleteTutor();
            return;
        }
        hud.ruchnik.IsOn = false;
        cargo.Errand = course.ErrandOf(currentStep);
        task.Present(Lesson.All[told], (int)currentStep);
    }

    public void CompleteTutor()
    {
        Log.Info("Обучение завершено");
        AnalyticsManager.instance.ReportEvent("Complete Tutorial");
        GameManager.instance.CompleteTutorial();
        Rooms.Leave();
    }

    /// <summary>Starts over. Every return to base does that, since it costs the load and the tow.</summary>
    public void RestartTutor()
    {
        foreach (var card in _stepsTutor)
            card.Hide();
        currentStep = TutorialStep.Introduction;
        course.Reset();
        cargo.Errand = null;
        ActivateUICurrentStep();
    }

    public void LoadCargo()
    {
        if (currentStep != TutorialStep.Load)
            return;
        course.ForestForLoadCargo.Shown = course.PointForLoadCargo.Shown = false;
        course.ColliderAfterLoadCargo.Show();
        WeatherSystem.instance?.ChangeGradually(Downpour);
        ActivateUICurrentStep();
    }

    /// <summary>Its card waits until the delivery panel has been closed.</summary>
    public void UnloadCargo()
    {
        if (currentStep != TutorialStep.Unload)
            return;
        course.ForestForUnloadCargo.Shown = course.PointForRefill.Shown = true;
        WeatherSystem.instance?.ChangeGradually(FairWeather);
        hud.ruchnik.IsOn = true;
        task.Root.Hide();
    }

    public void RefillFirstStep()
    {
        if (currentStep == TutorialStep.Refuel)
            ActivateUICurrentStep();
    }

    public void RefillSecondStep()
    {
        if (currentStep != TutorialStep.FillUp)
            return;
        course.PointForRefill.Hide();
        course.StrandCar();
        ActivateUICurrentStep();
    }

    public void HookWinch()
    {
        if (currentStep != TutorialStep.Hook)
            return;
        if (LebedkaManager.Instance?.MyLebedka is { } winch)
            towsFromFront = winch.MyTransformLebedka == winch.HookPoint(front: true);
        course.StartTow();
        ActivateUICurrentStep();
    }

    public void UnhookWinch()
    {
        if (currentStep != TutorialStep.Tow)
            return;
        LebedkaManager.Instance?.Rascep();
        course.CarForLebed.Shown = course.PointForUnloadCar.Shown = false;
        ActivateUICurrentStep();
    }

    protected override void OnCreated() => Shared<TutorManager>.Value ??= this;

    protected override void OnStarted() => Begin(StartWithCar());

    private static void Skip() =>
        Ui.Confirm("tutorial_skip", "tutorial_skip_question", "yes", () => MultiplayerInGame.Instance?.Exit());

    private IEnumerable<Wait> StartWithCar()
    {
        yield return Wait.Until(() => GruzManager.Instance?.control is not null);
        cargo = GruzManager.Instance!;
        course = new(map, cargo);
        JoinHud();
        Watch(cargo);
        AnalyticsManager.instance.ReportEvent("Start Tutorial");
        RestartTutor();
    }

    private void JoinHud()
    {
        hud = UIManager.Instance!;
        _stepsTutor = [.. Lesson.All.Select((lesson, number) => new LessonCard(lesson, number, Skip).Root)];
        foreach (var card in _stepsTutor)
            Scenes.Spawn(card.OnClosed(NextStep));
        hud.Regions.Status.Add(task.Root).Owner.SiblingIndex = 0;
        (hud.NaBazu.Label.Phrase, hud.Exit.Label.Phrase) = ("tutorial_restart", "tutorial_skip");
    }

    /// <summary>
    /// A truck that is put back on its trail while it should be towing takes the car along, hooked again, or the tow
    /// could not be finished: the car would stand where the truck left it, perhaps out of its winch's reach.
    /// </summary>
    private void KeepTow(OffroadCarController truck)
    {
        var winch = truck.Owner.Require<Lebedochka>();
        truck.Teleporting += () =>
            towed = currentStep == TutorialStep.Tow ? course.SeenFrom(truck.Owner, within: winch.Reach) : null;
        truck.Teleported += () =>
        {
            if (towed is not { } seen || currentStep != TutorialStep.Tow)
                return;
            course.StandBy(truck.Owner, seen);
            winch.zacep(course.CarForLebed, towsFromFront, pered2: true);
        };
    }

    private void Watch(GruzManager cargo)
    {
        cargo.control!.ReturningToBase += RestartTutor;
        KeepTow(cargo.control);
        LebedkaManager.Instance!.Hooked += target =>
        {
            if (target.Tag == WinchTags.ParkedCar)
                HookWinch();
        };
        cargo.Loaded += _ => LoadCargo();
        cargo.Unloaded += _ => UnloadCargo();
        cargo.DeliveryClosed += ActivateUICurrentStep;
        course.PointForRefill.Require<PointZapravki>().Refuelled += isFull =>
        {
            // A tank that was full on arrival must not leave the first of the two steps waiting.
            RefillFirstStep();
            if (isFull)
                RefillSecondStep();
        };
    }
}
