using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Krvl.Engine;

/// <summary>What the host decides about a game before it starts.</summary>
public sealed record ApplicationOptions(string DataFolder, ILogger Logger)
{
    /// <summary>The calendar and wall clock.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Fixes <see cref="Chance"/>, so that a run can be repeated.</summary>
    public int? Seed { get; init; }

    public CultureInfo SystemLanguage { get; init; } = CultureInfo.CurrentUICulture;

    /// <summary>
    /// Whether frames go on while a scene is prepared. A window wants that; a game on a virtual clock does not, since
    /// its loads must take the same number of frames every time.
    /// </summary>
    public bool LoadsInBackground { get; init; }
}
