namespace Krvl.Game;

/// <summary>Switches a car's flares by the group.</summary>
internal static class FlareGroups
{
    extension(Flare[] flares)
    {
        public void Dim(float brightness)
        {
            foreach (var flare in flares)
                flare.Brightness = brightness;
        }

        public void Enable(bool on)
        {
            foreach (var flare in flares)
                flare.Enabled = on;
        }

        public void Show(bool on)
        {
            foreach (var flare in flares)
                flare.Owner.Shown = on;
        }
    }
}
