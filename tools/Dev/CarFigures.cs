using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>What each car's engine comes to on a map, in its first skin: for comparing cars while tuning them.</summary>
internal static class CarFigures
{
    public static void GetCarsInfo()
    {
        using var game = new Sandbox();
        foreach (var offer in CarOffers.All)
        {
            var bonus = new cars_info(offer).skins[0].added_power;
            var car = CarBuilder.BuildParked(Fleet.Named(offer.Name)!).Require<OffroadCarController>();
            var power = Raised(car.MotorPower * OffroadCarController.PowerScale, bonus.added_power);
            var revolutions = Raised(car.max_rmp * OffroadCarController.RpmScale, bonus.added_speed);
            var speed = Raised(car.MaxSpeed * OffroadCarController.SpeedScale, bonus.added_speed);
            Console.WriteLine($"Name: {offer.Name}, Power : {power}, MaxRMP: {revolutions}, MaxSpeed: {speed}");
        }
    }

    private static int Raised(float figure, int percent) => (int)(figure * (100 + percent) / 100);
}
