namespace Krvl.Quib;

/// <summary>One feature of the backend. <see cref="QuibClient.Get{T}"/> makes it, through a constructor that takes the client.</summary>
public abstract class QuibModule(QuibClient client)
{
    protected QuibClient Client => client;
    protected ILogger Logger => client.Logger;

    /// <summary>Does nothing: getting a module and binding it only makes sure that it exists.</summary>
    public void Bind() { }

    /// <summary>Runs once, when the module has been made.</summary>
    protected internal virtual void Init() { }

    protected internal virtual void OnLogout() { }

    /// <summary>Has the balances of a prize's currencies read again and announced.</summary>
    protected void RefreshBalances(PrizeObject? prize)
    {
        if (prize?.BundledVirtualCurrencies is { } currencies)
            client.Get<QuibCurrency>().ChangeRequest([.. currencies.Keys]);
    }

    /// <summary>Reads the reply to a change of a task or an achievement, and announces the prize if it paid one.</summary>
    protected Request<AddTaskPointCallbackData> ReadTaskChange(
        Request<AddTaskPointCallbackData> change,
        Action<PrizeObject> onReward
    ) =>
        change.OnReply(reply =>
        {
            RefreshBalances(reply.ReceivedReward);
            if (reply.ReceivedReward is { } prize)
                onReward(prize);
        });
}
