namespace Krvl.Game;

/// <summary>What a rewarded advert is being watched for.</summary>
public enum RewardCode
{
    ShopMoney = 0,
    Refuel = 1,
    CargoMoney = 10,
    CargoGold = 20,
    DailyPrize = 30,
    TutorialTruck = 50,
    BackToSavedPosition = 100,
    RacePay = 110,
    GatePass = 120,
    SurvivalPay = 190,
    CoinPay = 200,
}
