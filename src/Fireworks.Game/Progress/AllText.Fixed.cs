/*
 * Supplies the fixed Chinese phrases for menus, stations, object and firework names, mission
 * lines, signs and secret pop-ups. Each method passes one literal to Text and returns what it
 * gives back, looked up anew on every call. The player's name lookups pick among the object,
 * firework and container groups, so a new kind needs both a phrase here and a case there. Numbers
 * and line breaks are part of the phrases.
 */
namespace Fireworks.Game.Progress;

public sealed partial class AllText
{
    // Menus and messages
    public string SettingsText() => Text("设置");
    public string ChooseAnArea() => Text("选择一个区域");
    public string PauseText() => Text("暂停");
    public string RestartText() => Text("重新开始");
    public string Menu() => Text("菜单");
    public string Sandbox() => Text("沙盒");
    public string Challenges() => Text("挑战");
    public string ExitGame() => Text("退出");
    public string SomeSettingsWithOnly() => Text("某些设置只有在您重新启动时才会生效.");
    public string ChallengeLocked1() => Text("挑战已锁定");
    /// <summary>
    /// Second half of the locked message: ChallengeLocked1 says that it is locked, this one how to
    /// unlock it.
    /// </summary>
    public string ChallengeLocked2() => Text("完成之前的挑战以解锁.");

    // Construction table and firework stand
    public string MakeYourOwnFireowrk() => Text("自制烟花");
    public string Powders() => Text("粉末");
    public string NameFirework() => Text("烟花名称...");
    public string Container() => Text("容器");
    /// <summary>
    /// The plus sign belongs to the phrase, here and in CraftedFirework, so callers need not add
    /// one.
    /// </summary>
    public string PurchasedFirework() => Text("+ 购买烟花");
    public string CraftedFirework() => Text("+ 制作烟花");
    /// <summary>
    /// The line break separates the heading from the condition. The count of 3 challenges is plain
    /// text, so it must be edited along with the unlocking rule.
    /// </summary>
    public string LockedCylText() => Text("集装箱已锁定\n完成3个挑战以解锁.");
    /// <summary>
    /// Names the area in English inside the Chinese sentence; Secret7Barrel is the message for the
    /// matching discovery.
    /// </summary>
    public string LockedSevenBarrelText() => Text("集装箱已锁定\n在The Pit区域发现某个秘密以解锁.");

    // Names of examined objects
    public string IMotarBase() => Text("底座");
    public string IBrick() => Text("砖");
    public string ICinderblock() => Text("煤渣砖");
    public string IPlank() => Text("木板");
    public string IFireworkStand() => Text("烟花看台");
    /// <summary>
    /// Same words as MakeYourOwnFireowrk, but used as the name of the construction table when it is
    /// examined or stored.
    /// </summary>
    public string IConstruction() => Text("自制烟花");
    /// <summary>
    /// One name for all four capybara kinds, so it does not tell which area's capybara it is.
    /// </summary>
    public string GoldenCapybara() => Text("金水豚");
    public string EasterEgg() => Text("复活节彩蛋");

    // Names of fireworks
    public string GenericFirework() => Text("定制烟花");
    public string FireworkBee() => Text("蜜蜂");
    public string FireworkCapsule() => Text("胶囊飞行器");
    public string FireworkRolyPoly() => Text("跳舞烟花");
    public string FireworkDBeetle() => Text("D.甲虫");
    public string FireworkPotion() => Text("The Potion");
    public string FireworkRazzle() => Text("超炫花招");
    public string FireworkJet() => Text("超级飞行");
    public string FireworkHorrorNight() => Text("恐怖之夜");
    /// <summary>
    /// Reads the same as ContainerRomanCandle, so name and container match for this firework.
    /// </summary>
    public string FireworkRoman() => Text("手持烟花");
    public string FireworkFirecracker() => Text("爆竹");
    public string FireworkMoltenFountain() => Text("熔化的火焰喷泉");
    public string FireworkMiniMortar() => Text("迷你迫击炮");
    public string FireworkFirstDreamer() => Text("梦想家");
    public string Firework7Salute() => Text("七桶礼炮");
    public string FireworkObelisk() => Text("方尖碑");
    public string FireworkMissiles() => Text("黑黄蜂");
    public string FireworkMotar() => Text("迫击炮弹");
    public string FireworkHeliWitch() => Text("直升机");
    public string FireworkRaccoon() => Text("隐形浣熊");
    /// <summary>
    /// The same word as FireworkFirecracker; the two kinds differ by their enum value, not by their
    /// label.
    /// </summary>
    public string FireworkCrackler() => Text("爆竹");

    // Names of containers
    public string ContainerCyl() => Text("小气缸");
    /// <summary>
    /// Chosen for mediumTube, while ContainerCyl belongs to smallTube.
    /// </summary>
    public string ContainerMCyl() => Text("中型气缸");
    public string ContainerMissiles() => Text("导弹");
    public string ContainerPlane() => Text("飞机");
    public string ContainerBRocket() => Text("瓶装火箭");
    public string ContainerRomanCandle() => Text("手持烟花");
    public string ContainerHeli() => Text("直升机");
    public string ContainerSShooter() => Text("小射手");
    /// <summary>
    /// Says "large", although GetFireworkType returns it for mediumShooter.
    /// </summary>
    public string ContainerLShooter() => Text("大射手");
    public string Container7Barrel() => Text("7桶");

    // Mission line of the HUD (after Challenge)
    public string Challenge() => Text("<color=yellow>挑战</color>:\n");
    public string HUDMPopEscapingBalloon() => Text("在气球飞得太高之前,把它挤爆.");
    public string HUDMOverGap() => Text("制作一支定制烟花，使其越过球门缺口.");
    public string HUDMBoxOverGap() => Text("制作一个定制的烟花，使木箱在不破坏它的情况下越过缝隙.");
    /// <summary>
    /// The condition matches the player's burn handling, which fails this mission and the ground
    /// bloom one on the first burn.
    /// </summary>
    public string HUDMDodgeRomanCandles() => Text("在不被烟花击中的情况下到达球门.");
    /// <summary>
    /// The 60 seconds are written into the sentence, as in HUDMExplosionPlatform, so a different
    /// duration has to be changed here too.
    /// </summary>
    public string HUDMDodgeGroundBlooms() => Text("躲避地面旋转烟花60秒而不被烧到.");
    public string HUDMPlatformJetting() => Text("使用Vazud Are烟花到达目标平台.");
    public string HUDMExplosionPlatform() => Text("躲避炸药60秒.");
    public string HUDMHitTheTarget() => Text("用点燃的隐形浣熊烟花击中目标.");
    public string HUDMDestroyBucket() => Text("用烟花摧毁水桶.");
    public string HUDMDestroyBarrel() => Text("用烟花摧毁桶.");
    public string HUDMMissiles() => Text("想办法同时发射黑蜂号上的所有导弹.");
    public string HUDMWoodBoard() => Text("想出一个点燃木板的方法.");
    public string HUDMBalloonFirecracker() => Text("放鞭炮击破气球.");
    public string HUDMBalloonExplosive() => Text("用爆炸性烟花点燃气球.");
    public string HUDMLightFirework() => Text("用另一支烟花点燃喷泉烟花.");
    public string HUDMBeeThroughRing() => Text("让蜜蜂烟花穿过浮环.");

    // Signs in the mission scene
    public string CText_Pop1Balloon() => Text("击破一个气球");
    /// <summary>
    /// Signs are shorter than the HUD lines and are separate phrases, so rewording a challenge
    /// means editing both.
    /// </summary>
    public string CText_Pop3Balloon() => Text("击破三个气球");
    public string CText_PopAllBalloons() => Text("击破所有气球");
    public string CText_PopEscapingBalloon() => Text("弹出逃生气球");
    public string CText_DodgeTheFireworks() => Text("避开烟花");
    public string CText_DodgeTheExplosives() => Text("躲避爆炸物");
    public string CText_TheGap() => Text("差距");
    public string CText_Goal() => Text("目标");
    public string CText_HitTheTarget() => Text("击中目标");
    public string CText_DestroyTheBucket() => Text("毁掉桶");
    public string CText_DestroyTheBarrel() => Text("摧毁枪管");
    public string CText_Missiles() => Text("一次发射所有导弹");
    public string CText_WoodBoard() => Text("烧木头!");
    public string CText_PopTheBalloon() => Text("打开气球");
    public string CText_LightTheFirework() => Text("点燃烟花");
    public string CText_BeeThroughRing() => Text("蜜蜂穿过戒指");

    // Secret pop-ups
    public string MediumCylUnlocked() => Text("新集装箱!\n您解锁了中型气缸，以便在施工支架中使用!");
    public string Secret7Barrel() => Text("发现秘密!\n您解锁了七桶容器,以便在建筑支架上使用!");
    public string SecretYouFoundGoldenCapy() => Text("发现秘密!\n你找到了一只金水豚!");
    /// <summary>
    /// Also announces that the factory is unlocked, so it suits only the last capybara;
    /// SecretYouFoundGoldenCapy covers a single find.
    /// </summary>
    public string SecretYouFoundAllCapybaras() => Text("发现秘密!\n你找到了所有的金水豚！阿尔法工厂解锁!");
    public string SecretEasterEgg() => Text("发现秘密!\n发现复活节彩蛋!");
}
