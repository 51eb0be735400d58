#!/usr/bin/env python3
"""Writes the giants' templates (content/templates/zombies/giants/) and their animation controllers
(content/anim/zombies/giants/) from one table, so that the twelve giants share one body, one rig and
one set of clips and differ only where their weapon does.

Run from the repository root:  python3 tools/art/zombies_giants_content.py
The figure's part positions come from content/art/zombies/Giant/rig.yaml (zombies_art.py writes it).
The tuning numbers below are the giants' tuning (docs/tuning/zombies.md is generated from the templates).
"""
import os
import re

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")

# name: (behaviour, companion, weapon picture, controller, maxHP, speed, rider, comment)
GIANTS = {
    "OrigionalJGTE": ("OrigionalJGTE", None, "pole", "giant", 3000, 0.2, "rider",
                      "The standard giant with its wooden pole: it smashes the plant in front flat and throws its rider at half health."),
    "JGTE0RedEye": ("JGTE0RedEye", None, "iron", "giant_redeye", 6000, 0.2, "rider",
                    "The red-eyed giant with an iron pole: twice as tough, and its fall when it dies crushes what lies in front of it."),
    "JGTE1JuRen": ("JGTE1JuRen", None, "club", "giant", 2400, 0.22, "rider",
                   "The plain giant with a wooden club, a little lighter and quicker than the standard one."),
    "JGTE2XiaoGui": ("JGTE2XiaoGui", None, "plank", "giant_basket", 3000, 0.2, "basket",
                     "The giant with a basket of small zombies on its back: at half health it throws all six."),
    "JGTE3WuShiDao": ("JGTE3WuShiDao", None, "katana", "giant", 3000, 0.24, "rider",
                      "The giant with a katana: it cuts low (a lower front check) and walks a little faster."),
    "JGTE4GuangJian": ("JGTE1JuRen", "JGTE4GuangJian", "lightsword", "giant_sword", 3000, 0.2, "rider",
                       "The giant with a light sword: every 7 to 20 s it swings, plant or no plant, and sends a sword wave down the lane."),
    "JGTE5JinGuBang": ("JGTE5JinGuBang", None, "staff", "giant", 3600, 0.2, "rider",
                       "The giant with the golden staff: the toughest of the walking giants after the red-eyed ones."),
    "JGTE6PingDiGuo": ("JGTE6PingDiGuo", None, "pan", "giant", 3300, 0.2, "rider",
                       "The giant with a frying pan: the pan flattens the plant in front like any weapon."),
    "JGTE7HongLvDeng": ("JGTE1JuRen", "JGTE7HongLvDeng", "traffic", "giant", 3000, 0.7, "rider",
                        "The giant with a traffic light: it rushes in under a green light until its first plant, then walks on under red at 0.26."),
    "JGTE8ZuanShiGao": ("JGTE1JuRen", "JGTE8ZuanShiGao", "pickaxe", "giant_pickaxe", 3000, 0.2, "rider",
                        "The giant with a diamond pickaxe: each blow digs a pit in front of it that blocks planting there until it fills."),
    "JGTE9ShaoHuoGun": ("JGTE1JuRen", "JGTE9ShaoHuoGun", "poker", "giant", 3000, 0.2, "rider",
                        "The giant with a fire poker: it flares once a second, and its own fire keeps it from being slowed or frozen for long."),
    "JGTE10Half": ("JGTE10Half", None, "halfpole", "giant_half", 1500, 0.26, "rider",
                   "The half giant: its upper body slides in at 2 units per second and lands with a blow of its broken pole on the tile in front; then it walks; half the standard giant's health."),
    "KongtouJuren": ("JGTE0RedEye", "KongtouJuren", "iron", "giant_airdrop", 6000, 0.2, "rider",
                     "The air-dropped giant: a red-eyed giant that comes down from the sky drifting left and lands in the lane."),
}


# The small zombie a giant throws: its walking template (the giant sends it flying as it is made).
THROWN = "Xiaoguijiangshi"


def rig():
    text = open(os.path.join(ROOT, "art", "zombies", "Giant", "rig.yaml")).read()
    out = {}
    for m in re.finditer(r"name: (\w+), sprite: [\w/]+, position: \[([-\d.]+), ([-\d.]+)\], order: (-?\d+)", text):
        out[m.group(1)] = (float(m.group(2)), float(m.group(3)), int(m.group(4)))
    return out


def part(r, name, sprite, indent, children="", active=True, dy=0.0):
    x, y, order = r[name]
    pad = " " * indent
    s = f"{pad}- name: {name}\n"
    if not active:
        s += f"{pad}  active: false\n"
    s += f"{pad}  position: [{x:.2f}, {y + dy:.2f}]\n"
    s += f"{pad}  components:\n{pad}    - SpriteRenderer: {{ sprite: {sprite}, sortingOrder: {order} }}\n"
    if children:
        s += f"{pad}  children:\n{children}"
    return s


def template(name, row, r):
    behaviour, companion, weapon, controller, hp, speed, rider, comment = row
    half = name == "JGTE10Half"
    dy = -1.12 if half else 0.0          # the half giant has no legs: its body sits on the ground
    arrives = name in ("JGTE10Half", "KongtouJuren")
    red = behaviour == "JGTE0RedEye"
    W = f"zombies/Giant/weapon_{weapon}"
    fire = ""
    if companion == "JGTE9ShaoHuoGun":
        fire = ("              - name: fire\n                active: false\n                position: [-0.10, 1.98]\n"
                "                layer: PlantBullet\n                components:\n"
                "                  - SpriteRenderer: { sprite: zombies/Giant/poker_fire, sortingOrder: 3 }\n"
                "                  - Rigidbody2D: { bodyType: Kinematic, gravityScale: 0 }\n"
                "                  # the flare's heat reaches down the poker over the giant's own body\n"
                "                  - BoxCollider2D: { size: [1.4, 3.0], offset: [0.65, -1.5] }\n"
                "                  - Shaohuogunhuo: { damage: 0, unfreezebullet: true, cangothroughzom: true }\n")
    weapon_part = part(r, "weapon", W, 10, children=fire)
    arm_out = part(r, "arm_out", "zombies/Giant/arm_out", 6, children=weapon_part, dy=dy)
    body_children = part(r, "rider", f"zombies/Giant/{rider}", 10) + part(r, "bandage_belly", "zombies/Giant/bandage_belly", 10, active=False)
    head_children = part(r, "red_eyes", "zombies/Giant/red_eyes", 10, active=red) + \
        part(r, "bandage_head", "zombies/Giant/bandage_head", 10, active=False)
    figure = ""
    if not half:
        figure += part(r, "leg_back", "zombies/Giant/leg_back", 6) + part(r, "leg_front", "zombies/Giant/leg_front", 6)
    figure += part(r, "arm_in", "zombies/Giant/arm_in", 6, dy=dy)
    figure += part(r, "body", "zombies/Giant/body", 6, children=body_children, dy=dy)
    figure += part(r, "head", "zombies/Giant/head", 6, children=head_children, dy=dy)
    figure += arm_out
    top = 2.2 if half else 3.4
    lines = [f"# {comment}",
             "# Written by tools/art/zombies_giants_content.py from the giants' table; its figure follows",
             "# content/art/zombies/Giant/rig.yaml (feet 0.4 below the lane line it walks on, facing left).",
             f"name: {name}", "tag: big", "layer: zombies", "components:",
             "  - Rigidbody2D: { bodyType: Dynamic, gravityScale: 0 }",
             f"  - BoxCollider2D: {{ size: [1.1, {top - 0.5:.2f}], offset: [0.05, {(top - 0.5) / 2 - 0.4:.2f}]{', enabled: false' if arrives else ''} }}",
             f"  - BoxCollider2D: {{ size: [2.0, {top - 0.5:.2f}], offset: [-0.4, {(top - 0.5) / 2 - 0.4:.2f}], enabled: false }}",
             f"  - Animator: {{ controller: zombies/giants/{controller} }}",
             f"  - {behaviour}:",
             "      sprite: !ref body",
             "      eatpoint: !ref checkpoint",
             "      Eatdamage: 0",
             "      Eatnotsound: true",
             f"      origionspeed: {speed}",
             f"      slowspeed: {speed / 2:g}",
             "      canbexuanyun: true",
             "      canbepush: false",
             "      canbebutter: true",
             "      canbejitui: false",
             "      jituix: 1.6",
             "      jituiy: 3",
             "      Plantslayer: !mask [plants, Zhaohuanwu]",
             "      Pushlayer: !mask [Pusher]",
             "      canbefreezed: true",
             "      canchangeline: false",
             "      HuiJinPrefab: !template HuiJin",
             "      ShandianhuijinPrefab: !template Shandianhuijin",
             "      rotationCenter: !ref rotationCenter",
             "      huijinx: -0.15",
             "      huijiny: -0.57",
             f"      maxHP: {hp}",
             "      freezeprefab: !ref ice",
             "      Allspr: [" + ", ".join(f"!ref {n}" for n in (["arm_in"] + ([] if half else ["leg_back", "leg_front"]) +
                                                              ["body", "rider", "bandage_belly", "head", "red_eyes", "bandage_head",
                                                               "weapon", "arm_out", "ice"])) + "]",
             *([f"      xiaoguiprefab: !template {THROWN}"] if THROWN else []),
             "      jiagangcheckpoint: !ref checkpoint",
             "      yabianarea: !ref crush",
             f"      extendcoll: !ref \"{name}#BoxCollider2D[1]\"",
             "      bengdai1: !ref bandage_belly",
             "      bengdai2: !ref bandage_head",
             "      neishou: !ref arm_in",
             "      waishou: !ref arm_out",
             "      hongyanjing: !ref red_eyes",
             "      wuqi: !ref weapon",
             "      xiaoguitou: !ref rider",
             "      zasource: !ref \"za sound\"",
             "      diesource: !ref \"fall sound\"",
             ]
    if half:
        lines.append("      judgewind: !ref \"wind detector\"")
    if companion == "JGTE4GuangJian":
        lines.append("  - JGTE4GuangJian: { jianqi: !template JGTEjianqi, jianqipoint: !ref jianqipoint, mintime: 7, maxtime: 20 }")
    if companion == "JGTE7HongLvDeng":
        lines.append("  - JGTE7HongLvDeng: { honglvdengspr: !ref weapon, hongdeng: zombies/Giant/weapon_traffic_red }")
    if companion == "JGTE8ZuanShiGao":
        lines.append("  - JGTE8ZuanShiGao: { keng: !template JGTEkeng, kengpoint: !ref kengpoint }")
    if companion == "JGTE9ShaoHuoGun":
        lines.append("  - JGTE9ShaoHuoGun: { firePrefab: !ref fire }")
    if companion == "KongtouJuren":
        lines.append("  - KongtouJuren: { judgewind: !ref \"wind detector\", JudegbeWind: !ref \"wind detector\" }")
    lines += ["children:",
              "  - { name: shadow, position: [0, -0.38], scale: [2.2, 1.6], components: [ SpriteRenderer: { sprite: level/ground_shadow, sortingLayerName: Background, sortingOrder: 3 } ] }",
              "  - name: figure", "    position: [0, -0.4]", "    children:"]
    text = "\n".join(lines) + "\n" + figure
    tail = [
        "  # the front check (1 wide, checkradious high) and the crush area of a blow, the tile in front",
        "  - { name: checkpoint, position: [-1.1, 0.8] }",
        "  - name: crush", "    active: false", "    position: [-2.0, 0.8]", "    layer: zombieyabian", "    components:",
        "      - BoxCollider2D: { size: [1.0, 1.0] }", "      - yabianxiaoshi",
        "  - { name: rotationCenter, position: [0, 1.2] }",
        "  - { name: za sound, components: [ AudioSource: { clip: !clip za, outputGroup: Yinxiao, volume: 1 } ] }",
        "  - { name: fall sound, components: [ AudioSource: { clip: !clip za, outputGroup: Yinxiao, volume: 0.7, pitch: 0.7 } ] }",
        "  - name: ice", "    active: false", "    position: [0, -0.42]", f"    scale: [1.6, {1.2 if half else 1.55}]", "    components:",
        "      - SpriteRenderer: { sprite: effects/ice_block, sortingOrder: 6 }", "      - ZombieFreezed",
    ]
    if half:
        tail += ["  # the landing blow of the broken pole: shown by the arrival clip as the half giant lands, it hides",
                 "  # itself 0.1 s later and hurts the plants of the tile in front it touches (300); it flattens nothing",
                 "  - name: landing blow", "    active: false", "    position: [-1.6, 0.8]", "    layer: zombieeat", "    components:",
                 "      - BoxCollider2D: { size: [1.2, 1.0] }",
                 "      - Jurendaoxiaoshi: { EatDamage: 300, Speed: 0, canlastlong: true, cangouthroughplants: true, notsound: true }"]
    if companion == "JGTE4GuangJian":
        tail.append("  - { name: jianqipoint, position: [-2.0, 0.2] }")
    if companion == "JGTE8ZuanShiGao":
        tail.append("  - { name: kengpoint, position: [-2.0, -0.1] }")
    if arrives:
        tail += ["  - name: wind detector", "    layer: Default", "    components:",
                 "      - BoxCollider2D: { size: [1.2, 2.4], offset: [0, 1.0] }", "      - JudgeIntheair"]
    return text + "\n".join(tail) + "\n"


# ---------------------------------------------------------------- controllers

def curves(d):
    return "\n".join(f"      {k}: {v}" for k, v in d.items())


def clip(name, length, loop, tracks, events=(), alpha=None, active=None):
    s = f"  {name}:\n    length: {length}\n"
    if loop:
        s += "    loop: true\n"
    s += "    curves:\n" + curves(tracks) + "\n"
    if active:
        s += "    active:\n" + "\n".join(f"      {k}: {v}" for k, v in active.items()) + "\n"
    if alpha:
        s += "    alpha:\n" + "\n".join(f"      {k}: {v}" for k, v in alpha.items()) + "\n"
    if events:
        s += "    events: [" + ", ".join(f"[{t}, {m}]" for t, m in events) + "]\n"
    return s


def controller(kind):
    half = kind == "giant_half"
    F = "figure"
    y = {"arm_in": 2.58, "body": 1.12, "head": 2.76, "arm_out": 2.52}
    if half:
        y = {k: round(v - 1.12, 2) for k, v in y.items()}
    legs = not half
    walk = {}
    if legs:
        walk[f"{F}/leg_front"] = "{ rotation: [[0, -12], [1, 12], [2, -12]] }"
        walk[f"{F}/leg_back"] = "{ rotation: [[0, 12], [1, -12], [2, 12]] }"
    walk[f"{F}/body"] = f"{{ y: [[0, {y['body']}], [0.5, {y['body'] - 0.04:.2f}], [1, {y['body']}], [1.5, {y['body'] - 0.04:.2f}], [2, {y['body']}]], rotation: [[0, 1.5], [1, -1.5], [2, 1.5]] }}"
    walk[f"{F}/head"] = f"{{ y: [[0, {y['head']}], [0.5, {y['head'] - 0.04:.2f}], [1, {y['head']}], [1.5, {y['head'] - 0.04:.2f}], [2, {y['head']}]], rotation: [[0, 2], [1, -3], [2, 2]] }}"
    walk[f"{F}/arm_in"] = "{ rotation: [[0, 8], [1, -8], [2, 8]] }"
    walk[f"{F}/arm_out"] = "{ rotation: [[0, -4], [1, 4], [2, -4]] }"
    walk[f"{F}/arm_out/weapon"] = "{ rotation: [[0, 4], [1, -2], [2, 4]] }"
    idle = {f"{F}/body": "{ rotation: [[0, 0], [1, 1.5], [2, 0]] }", f"{F}/head": "{ rotation: [[0, 0], [1, 4], [2, 0]] }",
            f"{F}/arm_out": "{ rotation: [[0, 0]] }", f"{F}/arm_out/weapon": "{ rotation: [[0, 0]] }",
            f"{F}/arm_in": "{ rotation: [[0, 2], [1, -2], [2, 2]] }"}
    if legs:
        idle[f"{F}/leg_front"] = "{ rotation: [[0, 0]] }"
        idle[f"{F}/leg_back"] = "{ rotation: [[0, 0]] }"
    # The smash: the weapon goes up behind the head (0.45 s), comes down over it onto the tile in
    # front (0.7 s, the blow), rests there and comes back up.
    smash = {f"{F}/arm_out": "{ rotation: [[0, 0], [0.45, 120], [0.7, -40], [1.0, -40], [1.5, 0]] }",
             f"{F}/arm_out/weapon": "{ rotation: [[0, 0], [0.45, -165], [0.7, 185], [1.0, 185], [1.5, 0]] }",
             f"{F}/body": f"{{ y: [[0, {y['body']}]], rotation: [[0, 0], [0.45, -6], [0.7, 8], [1.0, 8], [1.5, 0]] }}",
             f"{F}/head": f"{{ y: [[0, {y['head']}]], rotation: [[0, 0], [0.45, -4], [0.7, 6], [1.5, 0]] }}",
             f"{F}/arm_in": "{ rotation: [[0, 0], [0.45, -20], [0.7, 20], [1.5, 0]] }"}
    if legs:
        smash[f"{F}/leg_front"] = "{ rotation: [[0, -6]] }"
        smash[f"{F}/leg_back"] = "{ rotation: [[0, 6]] }"
    smash_events = [(0.01, "Startza"), (0.05, "Endiszaing"), (0.45, "Createext"), (0.7, "Createyabian"),
                    (0.7, "Soundza"), (1.0, "disableext"), (1.5, "Hasfinishedza")]
    if kind == "giant_sword":
        smash_events.append((0.7, "CreateJianqi"))
    if kind == "giant_pickaxe":
        smash_events.append((0.7, "Createkeng"))
    # The throw: the back hand reaches over the shoulder for the rider and flings it forward.
    throw = {f"{F}/arm_in": "{ rotation: [[0, 0], [0.6, 170], [0.8, 170], [1.0, -70], [1.6, 0]] }",
             f"{F}/body": f"{{ y: [[0, {y['body']}]], rotation: [[0, 0], [0.6, -8], [1.0, 10], [1.6, 0]] }}",
             f"{F}/head": f"{{ y: [[0, {y['head']}]], rotation: [[0, 0], [0.6, -8], [1.0, 8], [1.6, 0]] }}",
             f"{F}/arm_out": "{ rotation: [[0, 0], [0.6, -10], [1.6, 0]] }",
             f"{F}/arm_out/weapon": "{ rotation: [[0, 0]] }"}
    throw_events = [(0.01, "Startthrow"), (0.7, "Destroyxiaoguitou"),
                    (1.0, "Createxiaoguimen" if kind == "giant_basket" else "Throwxiaogui"), (2.0, "Finishthrowxiaogui")]
    # Death: the giant falls forward on its face and fades.
    die = {F: "{ rotation: [[0, 0], [0.3, -4], [1.2, 84], [1.35, 78], [1.5, 84]] }",
           f"{F}/arm_out": "{ rotation: [[0, 0], [0.8, 40]] }", f"{F}/arm_in": "{ rotation: [[0, 0], [0.8, 30]] }"}
    fade = "[[1.6, 1], [2.2, 0]]"
    names = (["leg_back", "leg_front"] if legs else []) + ["arm_in", "body", "body/rider", "head", "head/red_eyes",
                                                            "arm_out", "arm_out/weapon"]
    die_alpha = {f"{F}/{n}": fade for n in names}
    die_events = [(1.2, "Sounddie"), (2.2, "Disappear")]
    if kind in ("giant_redeye", "giant_airdrop"):
        die_events.insert(1, (1.2, "CreateDieYabian"))
    params = "{ walk: true, idle: true, die: false, iszaing: false, finishza: false, throwxiaogui: false, isthrowing: false, landed: false }"
    states = ["idle", "walk", "smash", "throw", "die"]
    default = "idle"
    trans = ["  - { from: any, to: die, when: [die] }"]
    extra_clip = ""
    if half:
        states.append("arrive")
        default = "arrive"
        trans.append("  - { from: arrive, to: walk, when: [landed] }")
        extra_clip = clip("arrive", 1.5, False, {F: "{ y: [[0, -0.4], [0.4, 0.3], [0.9, -0.1], [1.1, -0.5], [1.5, -0.4]] }",
                                                 f"{F}/arm_out": "{ rotation: [[0, 30], [1.1, 30], [1.5, 0]] }"},
                          [(1.1, "Soundza"), (1.5, "Landed")], active={"\"landing blow\"": "[[0, false], [1.1, true]]"})
    elif kind == "giant_airdrop":
        states.append("drop")
        default = "drop"
        trans.append("  - { from: drop, to: walk, when: [landed] }")
        extra_clip = clip("drop", 1.6, False, {F: "{ y: [[0, 6.0], [1.2, -0.4], [1.3, -0.6], [1.6, -0.4]] }",
                                               f"{F}/arm_out": "{ rotation: [[0, 60], [1.2, 60], [1.6, 0]] }",
                                               f"{F}/arm_in": "{ rotation: [[0, -60], [1.2, -60], [1.6, 0]] }"},
                          [(1.2, "Soundza"), (1.6, "Landed")])
    else:
        trans.append("  - { from: idle, to: walk, when: [\"!idle\"] }")
    trans += ["  - { from: walk, to: throw, when: [throwxiaogui] }",
              "  - { from: walk, to: smash, when: [iszaing] }",
              "  - { from: smash, to: throw, when: [throwxiaogui, \"!iszaing\"] }",
              "  - { from: smash, to: walk, when: [\"!iszaing\"] }",
              "  - { from: throw, to: walk, when: [\"!throwxiaogui\"] }"]
    head = [f"# The giants' controller ({kind}): written by tools/art/zombies_giants_content.py.",
            "# walk: heavy steps; smash (iszaing): the weapon goes up behind the head and comes down on the",
            "# tile in front at 0.7 s (Createyabian, the blow); throw (throwxiaogui): the back hand reaches",
            "# for the rider and flings it at 1.0 s; die: the giant falls on its face and fades.",
            f"parameters: {params}", f"default: {default}", "states:"]
    head += [f"  {s}: {{}}" for s in states]
    s = "\n".join(head) + "\ntransitions:\n" + "\n".join(trans) + "\nclips:\n"
    s += clip("idle", 2, True, idle) + clip("walk", 2, True, walk) + clip("smash", 1.5, False, smash, smash_events)
    s += clip("throw", 2.0, False, throw, throw_events) + clip("die", 2.2, False, die, die_events, die_alpha) + extra_clip
    return s


def effects():
    jianqi = """# The light sword's wave: it slides down the lane from the sword's point at 5 units per second
# and hurts the first plant it meets (300); it is gone then, or after 3 s.
name: JGTEjianqi
layer: zombieeat
components:
  - Rigidbody2D: { bodyType: Kinematic, gravityScale: 0 }
  - BoxCollider2D: { size: [0.4, 1.0], offset: [0, 0.6] }
  - SpriteRenderer: { sprite: zombies/Giant/sword_wave, sortingLayerName: Effects }
  - Guangjianjianqi: { EatDamage: 300, Speed: -5, disappeartime: 3, special: true, notsound: true }
"""
    keng = """# The diamond pickaxe's pit: a hole in the tile in front of the giant that blocks planting there
# (its child on the layer "Blocks"), fades after 10 s and is gone after 20 s.
name: JGTEkeng
components:
  - SpriteRenderer: { sprite: zombies/Giant/pit, sortingLayerName: Background, sortingOrder: 3 }
  - Huimiegukeng: { faded1: zombies/Giant/pit_faded, fadedtime: 10, Damage: !ref Damage }
children:
  - name: Damage
    layer: Blocks
    active: false
    components:
      - BoxCollider2D: { size: [0.9, 0.9] }
"""
    return {"JGTEjianqi": jianqi, "JGTEkeng": keng}


def main():
    r = rig()
    tdir = os.path.join(ROOT, "templates", "zombies", "giants")
    adir = os.path.join(ROOT, "anim", "zombies", "giants")
    os.makedirs(tdir, exist_ok=True)
    os.makedirs(adir, exist_ok=True)
    for name, row in GIANTS.items():
        with open(os.path.join(tdir, f"{name}.yaml"), "w") as f:
            f.write(template(name, row, r))
    for name, text in effects().items():
        with open(os.path.join(tdir, f"{name}.yaml"), "w") as f:
            f.write(text)
    for kind in sorted({row[3] for row in GIANTS.values()}):
        with open(os.path.join(adir, f"{kind}.yaml"), "w") as f:
            f.write(controller(kind))
    print(f"wrote {len(GIANTS)} giants")


if __name__ == "__main__":
    main()
