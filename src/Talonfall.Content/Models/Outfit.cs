/*
 * Turns a set of paints and two models, headwear and gear, into a skinned figure. Models draws one
 * model per bone, Parts bakes them to meshes once for each outfit, and Build makes a new scene
 * object from those shared meshes and the bones that its caller looks up. The ready-made outfits
 * are cached as well, so their meshes are baked when first built and then reused.
 */
using Engine.Animation;
using static Talonfall.Content.Models.Paints;

namespace Talonfall.Content.Models;

/// <summary>One look for the human skeleton: eleven rigid parts, each modelled life size about its joint with limbs hanging down.</summary>
internal sealed class Outfit(string name, Paint top, Paint trousers, Paint forearm, Model headwear, Model gear)
{
    private static readonly Paint Skin = new(0xD09A70, 1);
    private static readonly Paint Red = Hostile.Heated(1);
    private static readonly Paint Webbing = new(0x666648, .86);

    public static Outfit[] Hostiles => field ??=
    [
        Uniform("Helmet", 0x444E40, new Model().Lathe(Red * .92, default, 8, (.2, .19), (.19, .3), (.1, .39))),
        Uniform("Beret", 0x424A52, new Model()
            .Add(new Model().Lathe(Red, default, 7, (.15, 0), (.21, .06), (.12, .13)), (.02, .25, 0), roll: -12)),
        Uniform("Cap", 0x4E4A3E, new Model().Lathe(Red * .95, default, 6, (.18, .23), (.17, .37))
            .Box(Red * .8, (0, .23, .19), (.24, .03, .16))),
    ];

    public static Outfit[] Hostages => field ??= [Civilian("DarkHair", 0x4A3426, 0xF2F2EA), Civilian("FairHair", 0xC8A050, 0xD8DCE0)];

    /// <summary>
    /// Spread into an array because Build reads it twice; a lazy sequence would bake the meshes
    /// again on each pass.
    /// </summary>
    private (HumanBone Bone, Mesh Mesh)[] Parts => field ??= [.. Models().Select(part => (part.Bone, Soldiers.Bake(part.Model)))];

    /// <summary>
    /// Bones and Meshes come from the same array in the same order, so each mesh pairs with its
    /// bone by index. The skeleton function is asked once per part.
    /// </summary>
    public SceneObject Build(Func<HumanBone, Transform> skeleton) => new SceneObject(name).With(new SkinnedMeshRenderer
    {
        Bones = Array.ConvertAll(Parts, part => skeleton(part.Bone)),
        Meshes = Array.ConvertAll(Parts, part => part.Mesh),
    });

    /// <summary>
    /// Sleeves match the top because both take the same cloth. The gear is drawn about the spine
    /// joint, since Models adds it to that part.
    /// </summary>
    private static Outfit Uniform(string name, int cloth, Model headwear) => new(
        name, new Paint(cloth, .95), new Paint(0x303538, .9), new Paint(cloth, .95), headwear, new Model()
            .Box(Webbing * .8, (0, .06, .13), (.3, .26, .1))
            .Box(Webbing, (0, .04, -.21), (.32, .36, .18), taper: (.9, .8))
            .Box(Red, (0, .43, 0), (.34, .1, .31), taper: (.7, .7)));

    /// <summary>
    /// Skin as the forearm paint gives bare lower arms, and the empty gear model adds nothing to
    /// the spine.
    /// </summary>
    private static Outfit Civilian(string name, int hair, int trousers) => new(
        name, new Paint(0x38C8C4, .95), new Paint(trousers, .9), Skin,
        new Model().Lathe(new Paint(hair, 1), (0, 0, -.02), 6, (.165, .2), (.16, .3), (.09, .35)), new Model());

    private (HumanBone Bone, Model Model)[] Models()
    {
        var upperArm = Limb(top, Soldiers.UpperArm, .105, .085);
        // The arm stops .06 short to leave room for the hand. The hand's top is at -LowerArm - .05
        // + .12, or .07 above the full length, so the two overlap by .01.
        var lowerArm = Limb(forearm, Soldiers.LowerArm - .06, .085, .07).Box(Skin, (0, -Soldiers.LowerArm - .05, 0), (.1, .12, .11));
        var thigh = Limb(trousers, Soldiers.Thigh, .14, .115);
        // The boot starts .08 below the end of the shin and is .13 high, so it covers the last .05
        // of the leg.
        var shin = Limb(trousers, Soldiers.Shin, .115, .09)
            .Box(Rubber.Heated(.82), (0, -Soldiers.Shin - .08, .05), (.15, .13, .28), taper: (1, .7), lean: -.03);
        // Left and right limbs share one model, so anything added to an arm or leg appears on both
        // sides.
        return
        [
            (HumanBone.Hips, new Model().Box(trousers, (0, -.08, 0), (.39, .2, .25))),
            (HumanBone.Spine, new Model().Box(top, (0, -.02, 0), (.37, .48, .25), taper: (1.32, 1.1)).Add(gear)),
            (HumanBone.Head, new Model().Lathe(Skin, default, 6, (.115, .02), (.145, .28)).Add(headwear)),
            (HumanBone.LeftUpperArm, upperArm), (HumanBone.LeftLowerArm, lowerArm),
            (HumanBone.RightUpperArm, upperArm), (HumanBone.RightLowerArm, lowerArm),
            (HumanBone.LeftUpperLeg, thigh), (HumanBone.LeftLowerLeg, shin),
            (HumanBone.RightUpperLeg, thigh), (HumanBone.RightLowerLeg, shin),
        ];
    }

    // It starts a little above its joint, so that no gap opens when the joint bends.
    private static Model Limb(Paint paint, double length, double radius, double endRadius) =>
        new Model().Cylinder(paint, (0, .04, 0), (0, -length, 0), radius, endRadius, sides: 4);
}
