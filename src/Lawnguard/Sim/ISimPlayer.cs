namespace Lawnguard.Sim;

/// <summary>
/// Something that plays a sim run through the player's input path (the autoplay bot, the monkey):
/// before every frame it may move the cursor, hold or release the mouse buttons and tap keys on the
/// run's <see cref="SimRunner.Input"/>. It reads the world as a player reads the screen.
/// </summary>
public interface ISimPlayer
{
    /// <summary>Called once after the level has loaded and the driver is attached.</summary>
    void Attach(SimRunner runner);

    /// <summary>Sets the input for the frame about to be stepped.</summary>
    void BeforeFrame(SimRunner runner);

    /// <summary>Adds what the player did to the report.</summary>
    void Report(SimReport report);
}
