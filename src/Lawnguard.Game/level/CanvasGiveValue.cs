namespace Lawnguard.Game;

/// <summary>
/// Wires the level's shared interface canvas into the scene it is part of: as the level wakes (before
/// any behaviour starts), it finds the camera "Main Camera", the wave spawner "ZombiesCome" and the
/// house "xindefangzi" by name and hands them the canvas pieces they drive: the camera's opening gets
/// the choosing panel (<see cref="WinChoose"/> on desktop players, <see cref="AndChoose"/> on phones when
/// there is one), the plant grid, shovel button, card strip, menu button and speed buttons; the scripted
/// spawner gets its huge-wave banner (<see cref="ahu"/>), final-wave banner (<see cref="las"/>), win
/// object and scripted progress bar (<see cref="npc"/>); the house gets its defeat panel. So one canvas serves every level, and a level never wires it by hand. A piece
/// the canvas leaves empty keeps what the scene gave the camera or the house.
/// </summary>
public sealed class CanvasGiveValue : Behaviour
{
    public SceneObject? maincamera, zombiecome, home;
    public SceneObject? WinChoose, AndChoose, ahu, las, win, npc, lose;
    public SceneObject? chanzi, kacaoUI, chooseplant, caidan, jiasu, jiansu;
    public maincamera? thisscenemaincamra;
    public NewZombieCome? thisscenezombiecome;
    public Lose? xinfangzilose;

    public override void Awake()
    {
        base.Awake();
        maincamera = Find("Main Camera");
        zombiecome = Find("ZombiesCome");
        home = Find("xindefangzi");
        thisscenemaincamra = maincamera?.GetComponent<maincamera>();
        if (thisscenemaincamra is { } cam)
        {
            var panel = World.Screen.IsMobilePlatform && AndChoose != null ? AndChoose : WinChoose;
            cam.xinghuiUI = panel ?? cam.xinghuiUI;
            cam.chooseplants = chooseplant ?? cam.chooseplants;
            cam.chanzi = chanzi ?? cam.chanzi;
            cam.kacaoUI = kacaoUI ?? cam.kacaoUI;
            cam.caidan = caidan ?? cam.caidan;
            cam.jiasu = jiasu ?? cam.jiasu;
            cam.jiansu = jiansu ?? cam.jiansu;
        }
        thisscenezombiecome = zombiecome?.GetComponent<NewZombieCome>();
        if (thisscenezombiecome is { } waves)
        {
            waves.yidabo = ahu ?? waves.yidabo;
            waves.zuihouyibo = las ?? waves.zuihouyibo;
            waves.Win = win ?? waves.Win;
            waves.NewProgressobj = npc ?? waves.NewProgressobj;
        }
        xinfangzilose = home?.GetComponent<Lose>();
        if (xinfangzilose != null && lose != null) xinfangzilose.lose = lose;
    }
}
