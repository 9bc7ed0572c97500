/*
 * Maps the game's enum values to the words shown for them, from controls and settings to missions,
 * examined objects and touch keys. The switches pick a pair, Chinese first and English second, and
 * Text keeps one of the two by the language set at the time of the call. A caption fetched before
 * a language change therefore stays in the old language until it is fetched again. Keys without a
 * row end in NoRow, an empty string, except for examined objects, which fall back to a general
 * word.
 */
using Fireworks.Engine.Input.Overlay;
using Fireworks.Game.Shared;

namespace Fireworks.Game.Progress;

public sealed partial class AllText
{
    /// <summary>
    /// The switch yields a tuple, which selects the Text overload that takes a row; that one splits
    /// it and calls the two-string form. For ControlType.inv2 the row is "库存 2" and "Slot 2", and
    /// the second is returned only while the English property is true. The touch overlay's labels
    /// are a separate table keyed by VirtualKey, so renaming a control such as Crouch means editing
    /// both.
    /// </summary>
    public string GetControlsName(ControlType what) => Text(what switch
    {
        ControlType.move => ("移动", "Move"),
        ControlType.look => ("移动视角", "Look around"),
        ControlType.pickup => ("拿起", "Pick up"),
        ControlType.light => ("点燃", "Light"),
        ControlType.jump => ("跳", "Jump"),
        ControlType.lightinhand => ("在手上点燃", "Light in hand"),
        ControlType.poke => ("戳", "Poke"),
        ControlType.throwing => ("投掷物体", "Throw"),
        ControlType.store => ("存储对象", "Store"),
        ControlType.inv1 => ("库存 1", "Slot 1"),
        ControlType.inv2 => ("库存 2", "Slot 2"),
        ControlType.inv3 => ("库存 3", "Slot 3"),
        ControlType.inv4 => ("库存 4", "Slot 4"),
        ControlType.restart => ("重新开始", "Restart"),
        ControlType.crouch => ("蹲", "Crouch"),
        ControlType.run => ("跑", "Run"),
        _ => NoRow,
    });

    /// <summary>
    /// Some rows are worded as switching an effect off (lightflashes, lighter, earRing), while
    /// others name the effect itself (fogOn, exposureOn). Rewording one from the first kind to the
    /// second would turn round what an "on" beside it tells the player, so the label and the
    /// setting's meaning have to change together. The vsync and windowed rows hold the same word
    /// twice and read alike in both languages.
    /// </summary>
    public string GetSettingsName(SettingName what) => Text(what switch
    {
        SettingName.vsync => ("VSync", "VSync"),
        SettingName.fov => ("视野", "Field of view"),
        SettingName.fireworks => ("清除烟花残留", "Clear used fireworks"),
        SettingName.projectiles => ("清除弹丸残留物", "Clear spent projectiles"),
        SettingName.lightflashes => ("关闭闪光灯", "Turn off light flashes"),
        SettingName.lighter => ("关闭灯光效果", "Turn off lighter glow"),
        SettingName.graphics => ("图形设置", "Graphics"),
        SettingName.resolution => ("分辨率", "Resolution"),
        SettingName.windowed => ("Windowed", "Windowed"),
        SettingName.brightness => ("亮度", "Brightness"),
        SettingName.masterVolume => ("主音量", "Master volume"),
        SettingName.sfx => ("效果大小", "Effects volume"),
        SettingName.bgMusic => ("背景音量", "Ambience volume"),
        SettingName.footsteps => ("脚步声", "Footsteps"),
        SettingName.earRing => ("关闭耳鸣效果", "Turn off ear ringing"),
        SettingName.fps => ("帧率无上限", "Uncapped frame rate"),
        SettingName.uiVol => ("UI大小", "Interface volume"),
        SettingName.looksens => ("灵敏度", "Look sensitivity"),
        SettingName.menuMusic => ("菜单音乐", "Menu music"),
        SettingName.sceneLights => ("启用额外场景照明", "Extra scene lighting"),
        SettingName.antiAlias => ("消除混叠", "Anti-aliasing"),
        SettingName.fogOn => ("雾开", "Fog"),
        SettingName.exposureOn => ("曝光打开", "Exposure"),
        SettingName.bloomQuality => ("爆炸质量", "Bloom quality"),
        SettingName.fogVolumetric => ("火炬（需要打开雾）", "Light shafts (needs fog)"),
        _ => NoRow,
    });

    /// <summary>
    /// Rows are matched by the enum member, not by its number, so reordering WhichArea does not
    /// shift the names. The discard arm covers a newly added area too: the compiler gives no
    /// warning for it, and its name comes out empty until a row is added.
    /// </summary>
    public string GetAreaName(WhichArea what) => Text(what switch
    {
        WhichArea.concreteSlab => ("露天混凝土板", "Open Concrete Slab"),
        WhichArea.alley => ("浣熊巷", "Raccoon Alley"),
        WhichArea.pit => ("矿坑", "The Pit"),
        WhichArea.hangar => ("9号机库", "Hangar 9"),
        WhichArea.factory => ("阿尔法工厂", "Alpha Factory"),
        _ => NoRow,
    });

    /// <summary>
    /// The two platform missions share one title; the other missions listed have a title each.
    /// TheMissions.none has no row and gives an empty string, as does a number cast to the enum
    /// that matches no mission. A new mission needs a row both here and in GetMissionDesc, since
    /// neither switch looks at the other and a title can exist without a description.
    /// </summary>
    public string GetMissionName(TheMissions what) => Text(what switch
    {
        TheMissions.pop1Balloon => ("击破一个气球!", "Pop a Balloon!"),
        TheMissions.pop3Balloons => ("击破三个气球!!!", "Pop Three Balloons!!!"),
        TheMissions.popAllBalloons => ("击破所有气球!!!!!!", "Pop All the Balloons!!!!!!"),
        TheMissions.popescapingBalloon => ("气球大逃亡", "The Great Balloon Escape"),
        TheMissions.platformToPlatform or TheMissions.platformJetting => ("平台喷射", "Platform Jetting"),
        TheMissions.jumpTheGap => ("跳过这个差距", "Jump the Gap"),
        TheMissions.boxOverGap => ("把盒子盖过那个缺口!", "Get the Box Over the Gap!"),
        TheMissions.dodgeRomanCandles => ("罗马烟火筒混乱", "Roman Candle Chaos"),
        TheMissions.dodgeGroundBlooms => ("地面爆炸", "Ground Blooms"),
        TheMissions.dodgeExplosive => ("爆炸平台", "Explosive Platform"),
        TheMissions.hitTarget => ("瞄准目标", "Hit the Target"),
        TheMissions.destroyBucket => ("毁掉水桶", "Wreck the Bucket"),
        TheMissions.destroyBarrel => ("毁掉那个桶!", "Wreck That Barrel!"),
        TheMissions.launchMissiles => ("导弹谜", "Missile Puzzle"),
        TheMissions.lightBoardOnFire => ("董事会，你被解雇了", "Board, You're Fired"),
        TheMissions.popBallonWithFirecracker => ("一个气球和一个鞭炮", "A Balloon and a Firecracker"),
        TheMissions.popBallonwithExplosive => ("引爆那个气球!", "Blow Up That Balloon!"),
        TheMissions.lightFireworkClose => ("点燃但不触碰", "Light It Without Touching"),
        TheMissions.lightFireworkFar => ("从远处点燃", "Light It From Afar"),
        TheMissions.beeThroughRing => ("蜜蜂穿过戒指", "Bee Through the Ring"),
        TheMissions.balloonCourse => ("气球课程", "Balloon Course"),
        _ => NoRow,
    });

    /// <summary>
    /// Groups missions differently from GetMissionName: lightFireworkClose and lightFireworkFar
    /// have their own titles but share this description, as the two platform missions do. The texts
    /// for pop1Balloon, pop3Balloons and balloonCourse are also written out in the HUD progress
    /// lines HUDMPopBallon1, HUDMPopBallon2 and HUDMBalloonCourse, so a change of wording has to be
    /// made in both places to keep them alike. The rule in a text, such as the 60 seconds of the
    /// two dodge missions, is plain wording: changing it here does not change the mission.
    /// </summary>
    public string GetMissionDesc(TheMissions what) => Text(what switch
    {
        TheMissions.pop1Balloon => ("使用手持烟花击破一个气球.", "Pop one balloon with a Roman candle."),
        TheMissions.pop3Balloons => ("使用手持烟花击破三个气球.", "Pop three balloons with a Roman candle."),
        TheMissions.popAllBalloons => ("使用手持烟花击破所有气球.", "Pop every balloon with a Roman candle."),
        TheMissions.popescapingBalloon => ("在气球飞得太高之前，把它撑开.", "Pop the balloon before it floats too high."),
        TheMissions.platformToPlatform or TheMissions.platformJetting =>
            ("使用Vazud Are烟花到达目标平台.", "Reach the target platform with the Vazud Are firework."),
        TheMissions.jumpTheGap => ("制作一支定制烟花，使其越过球门缺口.", "Build a firework that carries you over the gap to the goal."),
        TheMissions.boxOverGap => ("制作一个定制的烟花，使木箱在不破坏它的情况下越过缝隙.", "Build a firework that gets the crate over the gap without breaking it."),
        TheMissions.dodgeRomanCandles => ("在不被烟花击中的情况下到达球门.", "Reach the goal without being hit by a firework."),
        TheMissions.dodgeGroundBlooms => ("躲开地面旋转烟花60秒而不被烧毁.", "Dodge the ground spinners for 60 seconds without getting burned."),
        TheMissions.dodgeExplosive => ("躲避爆炸物60秒，幸存下来!", "Dodge the explosives and survive for 60 seconds!"),
        TheMissions.hitTarget => ("用点燃的隐形浣熊烟花击中目标.", "Hit the target with a lit Stealth Raccoon firework."),
        TheMissions.destroyBucket => ("用烟花摧毁水桶.", "Destroy the bucket with a firework."),
        TheMissions.destroyBarrel => ("用烟花摧毁桶.", "Destroy the barrel with a firework."),
        TheMissions.launchMissiles => ("想办法同时发射黑蜂号上的所有导弹.", "Find a way to launch all of the Black Hornet's missiles at once."),
        TheMissions.lightBoardOnFire => ("想出一个点燃木板的方法.", "Work out a way to set the wooden board on fire."),
        TheMissions.popBallonWithFirecracker => ("放鞭炮吹气球.", "Pop the balloon with a firecracker."),
        TheMissions.popBallonwithExplosive => ("用爆炸性烟花点燃气球.", "Pop the balloon with an exploding firework."),
        TheMissions.lightFireworkClose or TheMissions.lightFireworkFar =>
            ("用另一支烟花点燃喷泉烟花.", "Light the fountain firework with another firework."),
        TheMissions.beeThroughRing => ("让蜜蜂烟花穿过浮环.", "Fly the Bee firework through the floating ring."),
        TheMissions.balloonCourse => ("找到并弹出每个气球!", "Find and pop every balloon!"),
        _ => NoRow,
    });

    /// <summary>
    /// Each of the seven ButtonName values has a row, so the empty answer is left for a value
    /// outside the enum, for instance 7 cast to it. Back, Move and Restart appear in other tables
    /// as well; the rows are independent, and editing one leaves the others as they are.
    /// </summary>
    public string GetButtonType(ButtonName what) => Text(what switch
    {
        ButtonName.back => ("返回", "Back"),
        ButtonName.create => ("制作", "Create"),
        ButtonName.move => ("移动", "Move"),
        ButtonName.select => ("选择", "Select"),
        ButtonName.purchase => ("购买", "Buy"),
        ButtonName.restart => ("重新开始", "Restart"),
        ButtonName.accept => ("接受", "Accept"),
        _ => NoRow,
    });

    /// <summary>
    /// Overlaps with the control names but is not interchangeable with them: UseType.pickUp and
    /// ControlType.pickup both read "Pick up" in English, yet the Chinese is "捡起" here and "拿起"
    /// there. Merging rows because their English matches would change what Chinese players see.
    /// </summary>
    public string GetUseType(UseType what) => Text(what switch
    {
        UseType.pickUp => ("捡起", "Pick up"),
        UseType.use => ("使用", "Use"),
        UseType.drop => ("放下", "Drop"),
        UseType.place => ("放置", "Place"),
        UseType.insert => ("插入", "Insert"),
        UseType.light => ("点燃", "Light"),
        UseType.throwThing => ("丢", "Throw"),
        UseType.create => ("制作", "Create"),
        UseType.buy => ("购买", "Buy"),
        _ => NoRow,
    });

    /// <summary>What an examined object is called: every kind has a name of its own.</summary>
    public string GetObjectName(WhatThis kind) => kind switch
    {
        WhatThis.mortarThing => IMotarBase(),
        WhatThis.fireworkStand => IFireworkStand(),
        WhatThis.constructionTable => IConstruction(),
        WhatThis.showDesk => ShowDesk(),
        WhatThis.cinderblock => ICinderblock(),
        WhatThis.plank => IPlank(),
        WhatThis.brick => IBrick(),
        WhatThis.capySlab or WhatThis.capyPit or WhatThis.capyAlley or WhatThis.capyHangar => GoldenCapybara(),
        WhatThis.easterEgg => EasterEgg(),
        _ => Text(kind switch
        {
            WhatThis.rock => ("石头", "Rock"),
            WhatThis.balloon => ("气球", "Balloon"),
            WhatThis.bucket => ("水桶", "Bucket"),
            WhatThis.barrel => ("油桶", "Barrel"),
            WhatThis.woodBox => ("木箱", "Wooden crate"),
            WhatThis.sign => ("路牌", "Street sign"),
            WhatThis.fence => ("铁丝网围栏", "Fence"),
            WhatThis.target => ("靶子", "Target"),
            WhatThis.pitSign => ("矿坑标牌", "Pit sign"),
            WhatThis.hardBall => ("硬球", "Hard ball"),
            WhatThis.industrialPiece => ("管道", "Pipe"),
            WhatThis.industrialGasTank => ("煤气罐", "Gas tank"),
            _ => ("物品", "Object"),
        }),
    };

    /// <summary>
    /// Names the effect only; the captions for a powder's colour and instant trigger come from
    /// GetUIPowderTexts. The pop kinds and the plain ones are separate rows: popSparkle gives
    /// "Sparkle pop" and sparkles gives "Sparkles" in English, "爆裂火花" and "火花" in Chinese.
    /// </summary>
    public string GetPowderTypeName(PowderType yo) => Text(yo switch
    {
        PowderType.jet => ("喷射流", "Jet"),
        PowderType.spin => ("快速旋转", "Spin"),
        PowderType.popSparkle => ("爆裂火花", "Sparkle pop"),
        PowderType.popCrackle => ("爆裂爆裂音", "Crackle pop"),
        PowderType.sparkles => ("火花", "Sparkles"),
        PowderType.crackles => ("爆裂音", "Crackles"),
        PowderType.explode => ("爆炸", "Explosion"),
        PowderType.paperBall => ("纸球", "Paper ball"),
        PowderType.flare => ("闪光", "Flare"),
        _ => NoRow,
    });

    /// <summary>The quality levels the graphics and bloom dropdowns offer.</summary>
    public string GetQualityName(BloomQuality what) => Text(what switch
    {
        BloomQuality.low => ("低", "Low"),
        BloomQuality.medium => ("中", "Medium"),
        BloomQuality.high => ("高", "High"),
        _ => NoRow,
    });

    /// <summary>The labels of the touch overlay's keys; the storage keys lie over the slots and have none.</summary>
    public string GetTouchKeyName(VirtualKey what) => Text(what switch
    {
        VirtualKey.Escape => ("返回", "Back"),
        VirtualKey.F12 => ("冻结", "Freeze"),
        VirtualKey.F5 or VirtualKey.F6 => ("蹲", "Crouch"),
        VirtualKey.Space => ("跳", "Jump"),
        VirtualKey.F1 => ("戳", "Poke"),
        VirtualKey.F3 => ("拿起", "Pick up"),
        VirtualKey.F11 => ("点燃", "Light"),
        VirtualKey.F2 => ("蓄力", "Charge"),
        VirtualKey.F4 => ("放下", "Drop"),
        VirtualKey.U => ("存储", "Store"),
        VirtualKey.I => ("投掷", "Throw"),
        _ => NoRow,
    });
}
