/*
 * Turns enum keys for controls, settings, areas, missions, buttons, use prompts and powders into
 * the words shown to the player. Each getter picks a literal with a switch and hands it to Text in
 * the other half of the class, which returns it only while whichLanguage is english and gives the
 * empty text otherwise. The switch runs before that check, so an unlisted key and another language
 * look alike to the caller: both come back empty, without an exception. Text reads the language
 * from ThePlayerStats, so an instance of that must exist before a getter is called.
 */
using Fireworks.Game.Shared;

namespace Fireworks.Game.Progress;

public sealed partial class AllText
{
    /// <summary>
    /// A cast value such as (ControlType)16 falls to the last arm and gives the empty text. The
    /// inventory labels count from 1, so inv1 with the enum value 9 reads "库存 1".
    /// </summary>
    public string GetControlsName(ControlType what) => Text(what switch
    {
        ControlType.move => "移动",
        ControlType.look => "移动视角",
        ControlType.pickup => "拿起",
        ControlType.light => "点燃",
        ControlType.jump => "跳",
        ControlType.lightinhand => "在手上点燃",
        ControlType.poke => "戳",
        ControlType.throwing => "投掷物体",
        ControlType.store => "存储对象",
        ControlType.inv1 => "库存 1",
        ControlType.inv2 => "库存 2",
        ControlType.inv3 => "库存 3",
        ControlType.inv4 => "库存 4",
        ControlType.restart => "重新开始",
        ControlType.crouch => "蹲",
        ControlType.run => "跑",
        _ => "",
    });

    /// <summary>
    /// The labels differ in direction: lightflashes, lighter and earRing are worded as switching
    /// something off, while sceneLights and fogOn are worded as on. A control bound to one of them
    /// has to agree with its wording. The fogVolumetric label tells the player that fog must be on;
    /// nothing here checks it.
    /// </summary>
    public string GetSettingsName(SettingName what) => Text(what switch
    {
        SettingName.vsync => "VSync",
        SettingName.fov => "视野",
        SettingName.fireworks => "清除烟花残留",
        SettingName.projectiles => "清除弹丸残留物",
        SettingName.lightflashes => "关闭闪光灯",
        SettingName.lighter => "关闭灯光效果",
        SettingName.graphics => "图形设置",
        SettingName.resolution => "分辨率",
        SettingName.windowed => "Windowed",
        SettingName.brightness => "亮度",
        SettingName.masterVolume => "主音量",
        SettingName.sfx => "效果大小",
        SettingName.bgMusic => "背景音量",
        SettingName.footsteps => "脚步声",
        SettingName.earRing => "关闭耳鸣效果",
        SettingName.fps => "帧率无上限",
        SettingName.uiVol => "UI大小",
        SettingName.looksens => "灵敏度",
        SettingName.menuMusic => "菜单音乐",
        SettingName.sceneLights => "启用额外场景照明",
        SettingName.antiAlias => "消除混叠",
        SettingName.fogOn => "雾开",
        SettingName.exposureOn => "曝光打开",
        SettingName.bloomQuality => "爆炸质量",
        SettingName.fogVolumetric => "火炬（需要打开雾）",
        _ => "",
    });

    /// <summary>
    /// Only names the area: the factory gets its name even while factoryUnlocked in ThePlayerStats
    /// is still false, so a caller that hides locked areas must test that itself.
    /// </summary>
    public string GetAreaName(WhichArea what) => Text(what switch
    {
        WhichArea.concreteSlab => "露天混凝土板",
        WhichArea.alley => "浣熊巷",
        WhichArea.pit => "矿坑",
        WhichArea.hangar => "9号机库",
        WhichArea.factory => "阿尔法工厂",
        _ => "",
    });

    /// <summary>
    /// Titles are not unique: platformToPlatform and platformJetting both give "平台喷射", so a mission
    /// can't be found again from its title. This switch and GetMissionDesc list the same missions;
    /// a new one needs an arm in both, or its title or description stays empty.
    /// </summary>
    public string GetMissionName(TheMissions what) => Text(what switch
    {
        TheMissions.pop1Balloon => "击破一个气球!",
        TheMissions.pop3Balloons => "击破三个气球!!!",
        TheMissions.popAllBalloons => "击破所有气球!!!!!!",
        TheMissions.popescapingBalloon => "气球大逃亡",
        TheMissions.platformToPlatform => "平台喷射",
        TheMissions.jumpTheGap => "跳过这个差距",
        TheMissions.boxOverGap => "把盒子盖过那个缺口!",
        TheMissions.dodgeRomanCandles => "罗马烟火筒混乱",
        TheMissions.dodgeGroundBlooms => "地面爆炸",
        TheMissions.platformJetting => "平台喷射",
        TheMissions.dodgeExplosive => "爆炸平台",
        TheMissions.hitTarget => "瞄准目标",
        TheMissions.destroyBucket => "毁掉水桶",
        TheMissions.destroyBarrel => "毁掉那个桶!",
        TheMissions.launchMissiles => "导弹谜",
        TheMissions.lightBoardOnFire => "董事会，你被解雇了",
        TheMissions.popBallonWithFirecracker => "一个气球和一个鞭炮",
        TheMissions.popBallonwithExplosive => "引爆那个气球!",
        TheMissions.lightFireworkClose => "点燃但不触碰",
        TheMissions.lightFireworkFar => "从远处点燃",
        TheMissions.beeThroughRing => "蜜蜂穿过戒指",
        TheMissions.balloonCourse => "气球课程",
        _ => "",
    });

    /// <summary>
    /// Numbers in these sentences are plain text: the 60 seconds of dodgeGroundBlooms and
    /// dodgeExplosive don't follow any timer. The lines for pop1Balloon, pop3Balloons and
    /// balloonCourse are repeated as literals in the HUDM progress getters, so reword both places
    /// together.
    /// </summary>
    public string GetMissionDesc(TheMissions what) => Text(what switch
    {
        TheMissions.pop1Balloon => "使用手持烟花击破一个气球.",
        TheMissions.pop3Balloons => "使用手持烟花击破三个气球.",
        TheMissions.popAllBalloons => "使用手持烟花击破所有气球.",
        TheMissions.popescapingBalloon => "在气球飞得太高之前，把它撑开.",
        TheMissions.platformToPlatform => "使用Vazud Are烟花到达目标平台.",
        TheMissions.jumpTheGap => "制作一支定制烟花，使其越过球门缺口.",
        TheMissions.boxOverGap => "制作一个定制的烟花，使木箱在不破坏它的情况下越过缝隙.",
        TheMissions.dodgeRomanCandles => "在不被烟花击中的情况下到达球门.",
        TheMissions.dodgeGroundBlooms => "躲开地面旋转烟花60秒而不被烧毁.",
        TheMissions.platformJetting => "使用Vazud Are烟花到达目标平台.",
        TheMissions.dodgeExplosive => "躲避爆炸物60秒，幸存下来!",
        TheMissions.hitTarget => "用点燃的隐形浣熊烟花击中目标.",
        TheMissions.destroyBucket => "用烟花摧毁水桶.",
        TheMissions.destroyBarrel => "用烟花摧毁桶.",
        TheMissions.launchMissiles => "想办法同时发射黑蜂号上的所有导弹.",
        TheMissions.lightBoardOnFire => "想出一个点燃木板的方法.",
        TheMissions.popBallonWithFirecracker => "放鞭炮吹气球.",
        TheMissions.popBallonwithExplosive => "用爆炸性烟花点燃气球.",
        TheMissions.lightFireworkClose => "用另一支烟花点燃喷泉烟花.",
        TheMissions.lightFireworkFar => "用另一支烟花点燃喷泉烟花.",
        TheMissions.beeThroughRing => "让蜜蜂烟花穿过浮环.",
        TheMissions.balloonCourse => "找到并弹出每个气球!",
        _ => "",
    });

    /// <summary>
    /// Has an arm for each ButtonName, values 0 to 6. Some captions equal those of other tables,
    /// such as restart here and in GetControlsName, but each table holds its own literal, so
    /// changing one leaves the other as it was.
    /// </summary>
    public string GetButtonType(ButtonName what) => Text(what switch
    {
        ButtonName.back => "返回",
        ButtonName.create => "制作",
        ButtonName.move => "移动",
        ButtonName.select => "选择",
        ButtonName.purchase => "购买",
        ButtonName.restart => "重新开始",
        ButtonName.accept => "接受",
        _ => "",
    });

    /// <summary>
    /// Returns the verb alone, without the object it applies to. Picking up reads "捡起" here but
    /// "拿起" in GetControlsName.
    /// </summary>
    public string GetUseType(UseType what) => Text(what switch
    {
        UseType.pickUp => "捡起",
        UseType.use => "使用",
        UseType.drop => "放下",
        UseType.place => "放置",
        UseType.insert => "插入",
        UseType.light => "点燃",
        UseType.throwThing => "丢",
        UseType.create => "制作",
        UseType.buy => "购买",
        _ => "",
    });

    /// <summary>
    /// The two pop kinds put "爆裂" before the plain effect's name: sparkles is "火花" and popSparkle
    /// is "爆裂火花".
    /// </summary>
    public string GetPowderTypeName(PowderType yo) => Text(yo switch
    {
        PowderType.jet => "喷射流",
        PowderType.spin => "快速旋转",
        PowderType.popSparkle => "爆裂火花",
        PowderType.popCrackle => "爆裂爆裂音",
        PowderType.sparkles => "火花",
        PowderType.crackles => "爆裂音",
        PowderType.explode => "爆炸",
        PowderType.paperBall => "纸球",
        PowderType.flare => "闪光",
        _ => "",
    });
}
