namespace Krvl.Harness;

/// <summary>A game that a test can play through its screen; the steps are in <see cref="ScreenSteps"/>.</summary>
public interface IPlayable
{
    Application App { get; }

    void Step(int frames = 1);
}
