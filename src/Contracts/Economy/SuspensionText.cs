using System.Globalization;

namespace Krvl.Contracts;

/// <summary>A car's suspension heights as they are stored and sent to other players: "_0.500_0.250".</summary>
public static class SuspensionText
{
    public static string SuspensionHeightToString(IEnumerable<float> heights) =>
        string.Concat(heights.Select(height => "_" + height.ToString("0.000", CultureInfo.InvariantCulture)));

    /// <summary>The text may come from another player: if any part is not a number, it holds no heights.</summary>
    public static float[] ParseSuspensionHeight(string text)
    {
        var heights = Array.ConvertAll(text.Split('_', StringSplitOptions.RemoveEmptyEntries), part =>
            float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var height) ? height : float.NaN
        );
        return heights.All(float.IsFinite) ? heights : [];
    }
}
