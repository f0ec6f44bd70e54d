namespace Krvl.Game;

/// <summary>What a rewarded advert is being watched for.</summary>
public enum RewardCode
{
    ShopMoney = 0,
    Refuel = 1,
    CargoMoney = 10,
    CargoGold = 20,
    DailyPrize = 30,
    TestDrive = 40,
    TutorialTruck = 50,
    FirstGift = 60,
    SecondGift = 70,
    ThirdGift = 80,
    FourthGift = 90,
    BackToSavedPosition = 100,
    RacePay = 110,
    GatePass = 120,

    /// <summary>The first step of the shop's advert ladder; step n is this plus ten times n.</summary>
    LadderStep = 130,
    SurvivalPay = 190,
    CoinPay = 180,
    TaskReset = 200,
}
