namespace Lawnguard.Game;

/// <summary>
/// A developer's key for trying zombies out in the window before the wave spawner sends them: Z with
/// the cursor over a lane makes a <see cref="zombie"/> (an ordinary walker) just right of the lawn in
/// that lane. The lanes are the rows 1.29 apart from "upmax" down to "downmax"; the lawn's right end
/// is "lastground". A cursor above or below the lawn makes nothing. Like the player's shortcut keys it
/// does nothing before the battle has begun (in the card picker, during the opening).
/// </summary>
public sealed class ZombieDebugKey : Behaviour
{
    /// <summary>How far right of the last column the zombie appears.</summary>
    public const float SpawnBeyondLawn = 2.5f;

    public SceneObject? zombie;
    public Key key = Key.Z;

    private SceneObject? _upmax, _downmax, _lastground;
    private 全局代码? _controller;

    public override void Start()
    {
        base.Start();
        _upmax = Find("upmax");
        _downmax = Find("downmax");
        _lastground = Find("lastground");
        _controller = LevelRefs.Of(World).Controller;
    }

    public override void Update()
    {
        base.Update();
        if (!Input.GetKeyDown(key) || zombie == null || _upmax == null || _downmax == null || _lastground == null) return;
        if (_controller != null && !_controller.gamestart) return;
        if (LaneUnder(Input.MouseWorldPosition.Y) is not { } y) return;
        Instantiate(zombie, new Vector3(_lastground.Position.X + SpawnBeyondLawn, y, 0));
    }

    /// <summary>The height of the lane whose row holds <paramref name="y"/>, or null off the lawn.</summary>
    public float? LaneUnder(float y)
    {
        if (_upmax == null || _downmax == null) return null;
        float top = _upmax.Position.Y, bottom = _downmax.Position.Y;
        float half = AllZombies.Groundsize / 2;
        if (y > top + half || y < bottom - half) return null;
        int row = (int)MathF.Round((top - y) / AllZombies.Groundsize);
        return top - row * AllZombies.Groundsize;
    }
}
