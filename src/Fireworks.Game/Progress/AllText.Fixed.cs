/*
 * Holds the game's fixed wording, from menus and object names to challenge lines, signs and secret
 * pop-ups. Each method takes no argument and passes Text two literals, the Chinese wording first
 * and the English second, so swapping them would show each in the other's place. Callers such as
 * ThePlayerControl choose the method from an enum value and show the result. Numbers, line breaks
 * and colour tags are part of the literals, so a change to one of them has to be made in both
 * languages.
 */
namespace Fireworks.Game.Progress;

public sealed partial class AllText
{
    // Menus and messages
    public string SettingsText() => Text("设置", "Settings");
    public string ChooseAnArea() => Text("选择一个区域", "Choose an area");
    /// <summary>
    /// English tells the state "Paused" apart from the action "Pause" in PauseControl, while the
    /// Chinese wording is the same for both. The two methods therefore cannot be merged without
    /// losing the English difference.
    /// </summary>
    public string PauseText() => Text("暂停", "Paused");
    public string RestartText() => Text("重新开始", "Restart");
    public string Menu() => Text("菜单", "Menu");
    public string Sandbox() => Text("沙盒", "Sandbox");
    public string Challenges() => Text("挑战", "Challenges");
    public string ExitGame() => Text("退出", "Quit");
    public string SomeSettingsWithOnly() => Text("某些设置只有在您重新启动时才会生效.", "Some settings only take effect after a restart.");
    public string ResultTime() => Text("用时", "Time");
    public string ResultBest() => Text("最佳", "Best");
    /// <summary>
    /// The short heading of a locked challenge; ChallengeLocked2 holds the sentence that says how
    /// to unlock it. They are separate strings with no line break between them, so the caller
    /// places each one.
    /// </summary>
    public string ChallengeLocked1() => Text("挑战已锁定", "Challenge locked");
    public string ChallengeLocked2() => Text("完成之前的挑战以解锁.", "Complete the earlier challenges to unlock it.");

    public string LanguageSetting() => Text("语言", "Language");
    public string HintsSetting() => Text("显示提示", "Show hints");
    public string RoomEchoSetting() => Text("场地回声", "Room echo");
    public string SettingsGeneral() => Text("常规", "General");
    public string SettingsVideo() => Text("画面", "Video");
    public string SettingsSound() => Text("声音", "Sound");
    public string SettingsControls() => Text("控制", "Controls");

    // Construction table and firework stand
    public string MakeYourOwnFireowrk() => Text("自制烟花", "Make your own firework");
    public string Powders() => Text("粉末", "Powders");
    public string NameFirework() => Text("烟花名称...", "Firework name...");
    public string Container() => Text("容器", "Container");
    /// <summary>
    /// The leading plus sign is part of the text, as it is in CraftedFirework, so a caller should
    /// not add another.
    /// </summary>
    public string PurchasedFirework() => Text("+ 购买烟花", "+ Firework bought");
    public string CraftedFirework() => Text("+ 制作烟花", "+ Firework made");
    /// <summary>
    /// The line break parts the heading from the condition. The 3 is only wording here: the unlock
    /// rule does not read it, so both have to change together.
    /// </summary>
    public string LockedCylText() => Text("集装箱已锁定\n完成3个挑战以解锁.", "Container locked\nComplete 3 challenges to unlock it.");
    /// <summary>
    /// Names the area where the secret lies, and Secret7Barrel announces the find. Moving the
    /// secret to another area means rewriting this hint.
    /// </summary>
    public string LockedSevenBarrelText() => Text("集装箱已锁定\n在The Pit区域发现某个秘密以解锁.", "Container locked\nFind a certain secret in The Pit to unlock it.");

    // Names of examined objects
    public string IMotarBase() => Text("底座", "Mortar base");
    public string IBrick() => Text("砖", "Brick");
    public string ICinderblock() => Text("煤渣砖", "Cinder block");
    public string IPlank() => Text("木板", "Plank");
    public string IFireworkStand() => Text("烟花看台", "Firework stand");
    /// <summary>
    /// Repeats the wording of MakeYourOwnFireowrk in a literal of its own, so renaming the table's
    /// caption means editing both methods.
    /// </summary>
    public string IConstruction() => Text("自制烟花", "Make your own firework");
    public string GoldenCapybara() => Text("金水豚", "Golden capybara");
    public string EasterEgg() => Text("复活节彩蛋", "Easter egg");

    // Names of fireworks
    public string GenericFirework() => Text("定制烟花", "Custom firework");
    public string FireworkBee() => Text("蜜蜂", "Bee");
    public string FireworkCapsule() => Text("胶囊飞行器", "Capsule Flyer");
    public string FireworkRolyPoly() => Text("跳舞烟花", "Roly-Poly");
    public string FireworkDBeetle() => Text("D.甲虫", "D. Beetle");
    /// <summary>
    /// Both wordings are the same, so this name reads alike in either language.
    /// </summary>
    public string FireworkPotion() => Text("The Potion", "The Potion");
    public string FireworkRazzle() => Text("超炫花招", "Razzle Dazzle");
    public string FireworkJet() => Text("超级飞行", "Super Jet");
    public string FireworkHorrorNight() => Text("恐怖之夜", "Horror Night");
    public string FireworkRoman() => Text("手持烟花", "Roman Candle");
    public string FireworkFirecracker() => Text("爆竹", "Firecracker");
    public string FireworkMoltenFountain() => Text("熔化的火焰喷泉", "Molten Fountain");
    public string FireworkMiniMortar() => Text("迷你迫击炮", "Mini Mortar");
    public string FireworkFirstDreamer() => Text("梦想家", "The Dreamer");
    public string Firework7Salute() => Text("七桶礼炮", "Seven-Barrel Salute");
    public string FireworkObelisk() => Text("方尖碑", "Obelisk");
    /// <summary>
    /// HUDMMissiles writes this name out again inside its sentence and does not call this method. A
    /// new name here has to be carried over there, or the challenge would ask for a firework the
    /// player cannot find by name.
    /// </summary>
    public string FireworkMissiles() => Text("黑黄蜂", "Black Hornet");
    public string FireworkMotar() => Text("迫击炮弹", "Mortar Shell");
    public string FireworkHeliWitch() => Text("直升机", "Helicopter");
    /// <summary>
    /// HUDMHitTheTarget also spells this name out, in both languages, so the two must be kept the
    /// same.
    /// </summary>
    public string FireworkRaccoon() => Text("隐形浣熊", "Stealth Raccoon");
    /// <summary>
    /// Shares its wording with FireworkFirecracker in both languages, so code that must tell the
    /// two wares apart has to compare the FireworkNames values and not the displayed names.
    /// </summary>
    public string FireworkCrackler() => Text("爆竹", "Firecracker");

    // Names of the ready-made fireworks of the challenge sets
    public string SetSixShots() => Text("六连发", "Six Shots");
    public string SetDoubleBang() => Text("双响", "Double Bang");
    public string SetBigBomb() => Text("大炸弹", "Big Bomb");
    public string SetBomb() => Text("炸弹", "Bomb");

    // Names of containers
    public string ContainerCyl() => Text("小气缸", "Small Cylinder");
    /// <summary>
    /// ThePlayerControl.GetFireworkType shows this for AllFireworks.mediumTube. Container names
    /// depend on the container kind and not on the ware, which is why they stand apart from the
    /// firework names above.
    /// </summary>
    public string ContainerMCyl() => Text("中型气缸", "Medium Cylinder");
    public string ContainerMissiles() => Text("导弹", "Missiles");
    public string ContainerPlane() => Text("飞机", "Plane");
    public string ContainerBRocket() => Text("瓶装火箭", "Bottle Rocket");
    /// <summary>
    /// Reads the same as FireworkRoman but answers another question: this one names the container,
    /// that one the ware. Changing one leaves the other as it was.
    /// </summary>
    public string ContainerRomanCandle() => Text("手持烟花", "Roman Candle");
    public string ContainerHeli() => Text("直升机", "Helicopter");
    public string ContainerSShooter() => Text("小射手", "Small Shooter");
    /// <summary>
    /// Shown for AllFireworks.mediumShooter: the enum says medium where the player reads "Large
    /// Shooter", so look the text up through the switch in GetFireworkType and not by matching
    /// names.
    /// </summary>
    public string ContainerLShooter() => Text("大射手", "Large Shooter");
    public string Container7Barrel() => Text("7桶", "Seven Barrel");

    // Mission line of the HUD (after Challenge)
    public string Challenge() => Text("<color=yellow>挑战</color>:\n", "<color=yellow>Challenge</color>:\n");
    /// <summary>
    /// The heading ends in a line break, so this sentence starts on a fresh line under "Challenge:"
    /// when it is appended. The sentences below carry no heading or break of their own.
    /// </summary>
    public string HUDMPopEscapingBalloon() => Text("在气球飞得太高之前,把它挤爆.", "Pop the balloon before it floats too high.");
    public string HUDMOverGap() => Text("制作一支定制烟花，使其越过球门缺口.", "Build a firework that carries you over the gap to the goal.");
    public string HUDMBoxOverGap() => Text("制作一个定制的烟花，使木箱在不破坏它的情况下越过缝隙.", "Build a firework that gets the crate over the gap without breaking it.");
    public string HUDMDodgeRomanCandles() => Text("在不被烟花击中的情况下到达球门.", "Reach the goal without being hit by a firework.");
    /// <summary>
    /// The 60 seconds are literal text, here and in HUDMExplosionPlatform. Changing how long a
    /// challenge lasts does not change the sentence, so both must be edited.
    /// </summary>
    public string HUDMDodgeGroundBlooms() => Text("躲避地面旋转烟花60秒而不被烧到.", "Dodge the ground spinners for 60 seconds without getting burned.");
    public string HUDMPlatformJetting() => Text("使用Vazud Are烟花到达目标平台.", "Reach the target platform with the Vazud Are firework.");
    public string HUDMExplosionPlatform() => Text("躲避炸药60秒.", "Dodge the explosives for 60 seconds.");
    public string HUDMHitTheTarget() => Text("用点燃的隐形浣熊烟花击中目标.", "Hit the target with a lit Stealth Raccoon firework.");
    public string HUDMDestroyBucket() => Text("用烟花摧毁水桶.", "Destroy the bucket with a firework.");
    public string HUDMDestroyBarrel() => Text("用烟花摧毁桶.", "Destroy the barrel with a firework.");
    public string HUDMMissiles() => Text("想办法同时发射黑蜂号上的所有导弹.", "Find a way to launch all of the Black Hornet's missiles at once.");
    public string HUDMWoodBoard() => Text("想出一个点燃木板的方法.", "Work out a way to set the wooden board on fire.");
    public string HUDMBalloonFirecracker() => Text("放鞭炮击破气球.", "Pop the balloon with a firecracker.");
    public string HUDMBalloonExplosive() => Text("用爆炸性烟花点燃气球.", "Pop the balloon with an exploding firework.");
    public string HUDMLightFirework() => Text("用另一支烟花点燃喷泉烟花.", "Light the fountain firework with another firework.");
    public string HUDMBeeThroughRing() => Text("让蜜蜂烟花穿过浮环.", "Fly the Bee firework through the floating ring.");

    // Signs in the mission scene
    public string CText_Pop1Balloon() => Text("击破一个气球", "Pop a balloon");
    public string CText_Pop3Balloon() => Text("击破三个气球", "Pop three balloons");
    public string CText_PopAllBalloons() => Text("击破所有气球", "Pop all the balloons");
    /// <summary>
    /// Names the same task as HUDMPopEscapingBalloon in fewer words. Signs and HUD sentences are
    /// separate literals, so a changed task needs both rewritten.
    /// </summary>
    public string CText_PopEscapingBalloon() => Text("弹出逃生气球", "Pop the escaping balloon");
    public string CText_DodgeTheFireworks() => Text("避开烟花", "Dodge the fireworks");
    public string CText_DodgeTheExplosives() => Text("躲避爆炸物", "Dodge the explosives");
    public string CText_TheGap() => Text("差距", "The gap");
    /// <summary>
    /// Gives the rule and then the way round it, with the break after the colon keeping them on two
    /// lines. It relies on stored objects being carried along with the player.
    /// </summary>
    public string CText_TooHeavy() => Text("太重了搬不动:\n把它存储起来带过去", "Too heavy to lift:\nstore it and take it over");
    public string CText_Goal() => Text("目标", "Goal");
    public string CText_HitTheTarget() => Text("击中目标", "Hit the target");
    public string CText_DestroyTheBucket() => Text("毁掉桶", "Destroy the bucket");
    public string CText_DestroyTheBarrel() => Text("摧毁枪管", "Destroy the barrel");
    public string CText_Missiles() => Text("一次发射所有导弹", "Launch every missile at once");
    public string CText_WoodBoard() => Text("烧木头!", "Burn the wood!");
    public string CText_PopTheBalloon() => Text("打开气球", "Pop the balloon");
    public string CText_LightTheFirework() => Text("点燃烟花", "Light the firework");
    public string CText_BeeThroughRing() => Text("蜜蜂穿过戒指", "Bee through the ring");

    // Captions of the test scenes that show single parts
    public string FireworkTestCaption() => Text("烟花沙盒 <color=yellow>烟花测试</color>", "Fireworks Sandbox <color=yellow>firework test</color>");
    public string ProjectileTestCaption() => Text("烟花沙盒 <color=yellow>射击烟花</color>", "Fireworks Sandbox <color=yellow>shooting fireworks</color>");
    /// <summary>
    /// The caption has two lines, and each colour tag is closed before the next one opens, so the
    /// dot between the coloured words keeps the default colour. Both languages carry their own copy
    /// of the tags.
    /// </summary>
    public string RenderTestCaption() => Text("烟花沙盒 <color=yellow>渲染测试</color>\n<color=green>灯光</color> · <color=grey>粒子与烟雾</color>",
        "Fireworks Sandbox <color=yellow>render test</color>\n<color=green>lights</color> · <color=grey>particles and smoke</color>");

    // Secret pop-ups
    public string MediumCylUnlocked() => Text("新集装箱!\n您解锁了中型气缸，以便在施工支架中使用!", "New container!\nThe Medium Cylinder is yours at the construction table!");
    /// <summary>
    /// The counterpart of LockedSevenBarrelText: that one hints at the secret, this one reports it
    /// found and the container unlocked.
    /// </summary>
    public string Secret7Barrel() => Text("发现秘密!\n您解锁了七桶容器,以便在建筑支架上使用!", "Secret found!\nThe Seven Barrel is yours at the construction table!");
    public string SecretYouFoundGoldenCapy() => Text("发现秘密!\n你找到了一只金水豚!", "Secret found!\nYou found a golden capybara!");
    /// <summary>
    /// Only words the news about Alpha Factory. Returning this string unlocks nothing, so the
    /// caller has to record the unlock itself and show this once the last capybara is found.
    /// </summary>
    public string SecretYouFoundAllCapybaras() => Text("发现秘密!\n你找到了所有的金水豚！阿尔法工厂解锁!", "Secret found!\nYou found every golden capybara! Alpha Factory unlocked!");
    public string SecretEasterEgg() => Text("发现秘密!\n发现复活节彩蛋!", "Secret found!\nYou found the Easter egg!");
}
