namespace Krvl.Server;

/// <summary>A budget that refills at a steady rate and allows a burst.</summary>
internal sealed class Allowance(double perSecond, double burst)
{
    private double spent;
    private double lastSpentAt;

    public bool TrySpend(double cost, double now)
    {
        spent = Math.Max(0, spent - (now - lastSpentAt) * perSecond);
        lastSpentAt = now;
        if (spent + cost > burst)
            return false;
        spent += cost;
        return true;
    }
}
