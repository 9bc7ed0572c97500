/*
 * Describes the stand's wares and the table's powders in one line each. Both lookups work alike: a
 * switch turns the enum value into a pair of wordings, Chinese first and English second, and the
 * pair goes to Text. Values without an arm take the shared NoRow pair, so a lookup does not throw
 * on an unlisted value. The instant option has a method of its own, since no arm of the powder
 * switch covers it.
 */
namespace Fireworks.Game.Progress;

// One line on what a ware of the stand or a powder of the table does.
public sealed partial class AllText
{
    /// <summary>
    /// The switch picks the pair and Text receives it whole. FireworkNames.custom, for example, has
    /// no arm and falls through to NoRow, and so does a newly added ware until it gets an arm here,
    /// without the compiler objecting. The wordings are plain literals: the five balls of roman,
    /// the four missiles and the seven barrels are not read from the fireworks, so a change to what
    /// a ware does needs a matching edit in both languages.
    /// </summary>
    public string GetWareDescription(FireworkNames what) => Text(what switch
    {
        FireworkNames.firecracker => ("红色鞭炮，点燃后响亮地炸开一声。", "A red banger that goes off with one loud bang."),
        FireworkNames.crackler => ("圆形爆竹，裂成两半，噼啪作响。", "A round cracker that splits in two and crackles."),
        FireworkNames.bee => ("带翼的圆盘，边转边嗡嗡地飞走。", "A winged disc that whirls and buzzes off into the air."),
        FireworkNames.rolyPoly => ("在地上打转，喷出橙色火花，最后噼啪爆裂。", "Spins on the ground in orange sparks, then pops with a crackle."),
        FireworkNames.razzle => ("在粉色火花中旋转，以紫色爆裂收尾。", "Spins in pink sparks and ends in a purple pop."),
        FireworkNames.potion => ("绿色火花、噼啪声和旋转，最后黄色爆裂再爆炸。", "Green sparks, crackles and a spin, then a yellow pop and a bang."),
        FireworkNames.mortarBase => ("放入迫击炮弹，点燃就能发射。", "Put a mortar shell in it and light it to fire the shell."),
        FireworkNames.helicopter => ("旋转着升空，喷出绿色火花，最后黄色爆裂。", "Whirls up into the air in green sparks and ends in a yellow pop."),
        FireworkNames.airplane => ("拖着白色火花喷射飞出，翻滚后红色爆裂。", "Jets off trailing white sparks, rolls, and ends in a red pop."),
        FireworkNames.dreamer => ("瓶装火箭，拖着蓝色火花升空，炸出蓝光。", "A bottle rocket that rises on blue sparks and bursts in blue."),
        FireworkNames.roman => ("拿在手上，一颗接一颗射出五颗彩色火球。", "Hold it and fire five coloured balls, one after another."),
        FireworkNames.dbeetle => ("瓶装火箭，噼啪作响地飞上天，在空中爆裂。", "A bottle rocket that crackles all the way up and bursts in the air."),
        FireworkNames.capsule => ("先在地上转起来，然后向后冲出去。", "Spins up on the ground, then shoots off backwards."),
        FireworkNames.motarShell => ("迫击炮弹：放进底座点燃，飞上高空爆炸。", "A mortar shell: put it in a base, light it, and it bursts high up."),
        FireworkNames.missiles => ("四枚导弹，一枚接一枚地飞出。", "A battery of four missiles that leave one after the other."),
        FireworkNames.horror => ("向夜空射出紫、白、红三颗火球。", "Shoots a purple, a white and a red ball into the night."),
        FireworkNames.miniMotar => ("小发射筒，射出一颗橙色和一颗蓝色火球。", "A small tube that fires an orange ball and a blue one."),
        FireworkNames.sevenSalute => ("七个炮筒轮流喷发火花、噼啪声和火球。", "Seven barrels in turn: sparks, crackles, balls and a jet."),
        FireworkNames.moltenFountain => ("高高的橙黄色火花喷泉，夹着噼啪声。", "A tall fountain of orange and yellow sparks, with crackles."),
        FireworkNames.raccoon => ("噼啪作响，在紫色中旋转，最后两声爆裂。", "Crackles, spins in purple and ends in two pops."),
        FireworkNames.obelisk => ("白、蓝、红三色火花喷泉，最后一声爆炸。", "A fountain of white, blue and red sparks that ends in a bang."),
        _ => NoRow,
    });

    /// <summary>A powder kind's name and what it does, as the table shows it for the focused slot.</summary>
    public string GetPowderDescription(PowderType what) => Text(what switch
    {
        PowderType.jet => ("喷射流：推着烟花朝筒口的方向飞。", "Jet: thrusts the firework the way its nose points."),
        PowderType.spin => ("快速旋转：让烟花飞快地转起来。", "Spin: whirls the firework round fast."),
        PowderType.popSparkle => ("爆裂火花：砰的一声，炸出一团火花。", "Sparkle pop: a bang that throws out a burst of sparks."),
        PowderType.popCrackle => ("爆裂爆裂音：砰的一声，炸出噼啪作响的星星。", "Crackle pop: a bang that throws out crackling stars."),
        PowderType.sparkles => ("火花：喷出一阵彩色火花。", "Sparkles: sprays a fountain of coloured sparks."),
        PowderType.crackles => ("爆裂音：喷出噼啪作响的火星。", "Crackles: spits out sparks that crackle."),
        PowderType.explode => ("爆炸：炸开并推开、损坏周围的东西，越多越猛。", "Explosion: blows up, pushing and breaking what is near; more hit harder."),
        PowderType.paperBall => ("纸球：射出一颗火球，飞行时燃着第一种粉末，炸开时是第二种。", "Paper ball: fires a ball that burns its first payload, then bursts into its second."),
        PowderType.flare => ("闪光：一团明亮的彩色光。", "Flare: a bright coloured glow."),
        _ => NoRow,
    });

    /// <summary>
    /// Explains timing and not an effect: an instant charge lights together with the first one,
    /// while the others wait for their turn. It takes no argument because the wording is the same
    /// for whichever powder is marked.
    /// </summary>
    public string InstantDescription() => Text("立刻触发：与第一种粉末同时点燃，而不是按顺序。", "Instant: goes off with the first charge instead of in its turn.");
}
