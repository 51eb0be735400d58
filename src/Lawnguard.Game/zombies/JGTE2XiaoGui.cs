namespace Lawnguard.Game;

/// <summary>
/// The giant with a basket of small zombies on its back: at half health it throws the whole basket,
/// six small zombies at once (<see cref="Createxiaoguimen"/>, from its throw clip).
/// </summary>
public class JGTE2XiaoGui : AllJiagangteer
{
    /// <summary>How many small zombies the basket holds.</summary>
    public const int Basket = 6;

    public void Createxiaoguimen()
    {
        for (int i = 0; i < Basket; i++) ThrowOne(spread: true);
    }
}
