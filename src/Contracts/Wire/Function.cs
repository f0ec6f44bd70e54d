namespace Krvl.Contracts;

/// <summary>The two forms in which a server function is asked for. The server answers both alike, by the same names.</summary>
public enum FunctionForm
{
    /// <summary>The older server-script form, the only one that can ask for the call to be recorded.</summary>
    Script,
    Cloud,
}

/// <summary>
/// A server function as the client calls it: its name, the form of the request, the record of its parameters, whose
/// member names are the JSON keys, and the record that its result is read as. <see cref="Done"/> reads nothing. Each one
/// is declared once, in the feature's <c>…Functions</c> class; <c>Contracts/Economy/RewardFunctions.cs</c> shows how.
/// </summary>
/// <param name="Recorded">The event flag: the server writes the call into its log.</param>
public sealed record Function<TParameters, TResult>(string Name, FunctionForm Form, bool Recorded = false)
    where TParameters : notnull;

/// <summary>A server function that is sent no parameter object at all; an empty one is a different request.</summary>
public sealed record Function<TResult>(string Name, FunctionForm Form, bool Recorded = false);

/// <summary>An empty parameter object: a different request from one sent with none.</summary>
public sealed record NoParameters;
