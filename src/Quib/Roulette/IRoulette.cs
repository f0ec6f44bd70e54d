namespace Krvl.Quib;

/// <summary>The prize wheel. The backend picks the position and pays its prize.</summary>
public interface IRoulette
{
    void GetRouletteTable(Action<GetRouletteTableResult>? callback = null);
    void Spin(Action<SpinRouletteResult>? callback = null);
}
