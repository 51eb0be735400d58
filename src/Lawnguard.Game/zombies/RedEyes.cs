namespace Lawnguard.Game;

/// <summary>What a walker's red-eyed draw (chance <see cref="Walker.Superposs"/>) does when it comes out.</summary>
public enum RedEyes
{
    /// <summary>No draw is made: the walker is never red-eyed.</summary>
    None,
    /// <summary>The draw is made (into <see cref="Walker.thisposs"/>) but changes nothing by itself.</summary>
    Drawn,
    /// <summary>Red-eyed: twice the health and speed, a 160 bite, a livelier clip and the red-eyed head.</summary>
    Body,
    /// <summary>As <see cref="Body"/>, and the helmet's health is doubled too.</summary>
    BodyAndHelmet,
}
