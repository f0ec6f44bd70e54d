namespace Krvl.Quib;

/// <summary>Builds the requests of one feature. It keeps no state, and leaves the replies to the modules.</summary>
public abstract class ApiExecuter(QuibClient client)
{
    protected QuibClient Client => client;
}
