/*
 * Builds the salon's effect objects once, at scene set-up; the components put on them do the work
 * afterwards. Effect makes a child object with a ParticleEffect and applies a look to it, and
 * Burst is a preset on top of it for one-shot sparkles. Holder, ItemSparkles and HairCut create
 * their parts first or alongside and store them in a controller's fields, while AirStream and
 * FireWork return a hidden object or its component for the caller to keep. Objects that
 * controllers refer to are named after the field that holds them, so renaming a field renames its
 * object too.
 */
using System.Numerics;
using Velvetine.Engine.Effects;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Effects;
using Velvetine.Game.Art.Hair;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Builders;

/// <summary>
/// The looks of the salon's particle effects: the sparkle, sprays, cut trail, water, falling hair and emoji that follow
/// the pointer, the dryer's air stream, the accessory sparkles and the fireworks of the photo. Particles are a few
/// tenths of a unit, a fingertip's size, and live well under a second, so a held tool leaves a light wake.
/// </summary>
internal static class SalonEffects
{
    /// <summary>The dryer's picture of air leaves a quarter turn from the stream's own up, towards the hair.</summary>
    private const float AirStreamTurn = 90f;

    /// <summary>The water falls from the nozzle, which points down.</summary>
    private const float WaterTurn = 180f;

    /// <summary>How far below the nozzle the water splashes, about where it meets the hair.</summary>
    private const float WaterSplashDepth = 1.6f;

    /// <summary>Where the bursts of the photo's fireworks open, around the top of the head, and their sizes.</summary>
    private static readonly Vector3[] FireWorkPlaces = [new(0f, 8.6f, 0f), new(-3.6f, 7.2f, 0f), new(3.8f, 6.6f, 0f)];

    /// <summary>
    /// Paired with FireWorkPlaces by index: burst 1 opens at (-3.6, 7.2) at 0.9 of its size. Both
    /// arrays need at least ArtLibrary.FireWorkCount entries, or FireWork throws while the scene is
    /// being built.
    /// </summary>
    private static readonly float[] FireWorkScales = [1.2f, 0.9f, 0.8f];

    /// <summary>
    /// Builds the effects that follow the pointer as children of one holder, so moving the holder
    /// moves them together. The controller is added last because its fields take the finished
    /// parts.
    /// </summary>
    public static EffectController Holder(World world, ArtLibrary art)
    {
        var holder = world.CreateObject(nameof(GameController._effectleHolder));
        var touch = Effect(holder, nameof(EffectController.touchParticleHandle), art.Effect(EffectSprite.TouchSparkle), effect =>
        {
            effect.EmissionRate = 18f;
            effect.Lifetime = new FloatRange(0.3f, 0.6f);
            effect.StartSpeed = new FloatRange(0.4f, 1.4f);
            effect.StartSize = new FloatRange(0.4f, 0.8f);
            effect.SpreadAngle = 360f;
            effect.FadeOut = true;
        });
        // The mist reuses one picture, so a random start angle and a 0.3 emit radius keep the
        // puffs from stacking as identical copies on one point.
        var growth = Effect(holder, nameof(EffectController.growthParticleHandle), art.Effect(EffectSprite.SprayMist), effect =>
        {
            effect.EmissionRate = 70f;
            effect.Lifetime = new FloatRange(0.35f, 0.65f);
            effect.StartSpeed = new FloatRange(0.8f, 2.2f);
            effect.StartSize = new FloatRange(1.4f, 2.4f);
            effect.StartRotation = new FloatRange(0f, 360f);
            effect.SpreadAngle = 360f;
            effect.EmitRadius = 0.3f;
            effect.FadeOut = true;
        });
        // Unlike the mist, steam keeps a direction: a 50 degree spread instead of the full circle.
        var steam = Effect(holder, nameof(EffectController.steamParticleHandle), art.Effect(EffectSprite.Steam), effect =>
        {
            effect.EmissionRate = 30f;
            effect.Lifetime = new FloatRange(0.6f, 1f);
            effect.StartSpeed = new FloatRange(1.2f, 2.2f);
            effect.StartSize = new FloatRange(1.4f, 2.2f);
            effect.SpreadAngle = 50f;
            effect.EmitRadius = 0.35f;
            effect.FadeOut = true;
        });
        // Drops cover between 4 × 0.3 = 1.2 and 6 × 0.5 = 3 units from their start speed alone, a
        // range that takes in WaterSplashDepth. Change speed, lifetime and depth together, or the
        // splashes part from the end of the jet.
        var water = Effect(holder, nameof(EffectController.waterParticleHandle), art.Effect(EffectSprite.WaterDrop), effect =>
        {
            effect.EmissionRate = 120f;
            effect.Lifetime = new FloatRange(0.3f, 0.5f);
            effect.StartSpeed = new FloatRange(4f, 6f);
            effect.StartSize = new FloatRange(0.45f, 0.8f);
            effect.SpreadAngle = 22f;
            effect.EmitRadius = 0.15f;
            effect.Gravity = 6f;
            effect.FadeOut = true;
        });
        water.Transform.LocalRotation = WaterTurn;
        // A child of the water, so it moves and is hidden with it. The controller gets no
        // reference to it.
        var splashes = Effect(water.SceneObject, "splashes", art.Effect(EffectSprite.Splash), effect =>
        {
            effect.EmissionRate = 14f;
            effect.Lifetime = new FloatRange(0.2f, 0.35f);
            effect.StartSpeed = new FloatRange(0.2f, 0.8f);
            effect.StartSize = new FloatRange(0.7f, 1.1f);
            effect.SpreadAngle = 360f;
            effect.EmitRadius = 0.4f;
            effect.FadeOut = true;
        });
        // The offset is positive because it is measured in the water's frame, which is turned by
        // 180 degrees: local +1.6 up ends 1.6 below the nozzle.
        splashes.Transform.LocalPosition = new Vector3(0f, WaterSplashDepth, 0f);
        // Cancels the turn inherited from the water, 180 - 180 = 0, so the splashes stand upright.
        splashes.Transform.LocalRotation = -WaterTurn;

        var trailObject = world.CreateObject(nameof(EffectController.cutTrail), holder);
        // Switched off before the renderer is added, so the trail starts out on an inactive object
        // and has to be activated to draw.
        trailObject.SetActive(false);
        var trail = trailObject.AddComponent<TrailRenderer>(t =>
        {
            t.Sprite = art.Effect(EffectSprite.CutTrail);
            t.Width = 0.32f;
            t.Time = 0.3f;
            t.SortingLayerName = SortingLayerNames.Effects;
        });

        var hairCut = HairCut(world, holder, art);
        var emoji = world.CreateObject(nameof(EffectController.emoji), holder);
        emoji.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = art.Effect(EffectSprite.Emoji);
            r.SortingLayerName = SortingLayerNames.Effects;
        });
        // Put on the celebration layer like the fireworks; the emoji has no children, so setting
        // this one object is enough.
        emoji.Layer = CharacterTemplateBuilder.SalonLayer(world, CharacterTemplateBuilder.CelebrationLayer);
        emoji.SetActive(false);

        return holder.AddComponent<EffectController>(effects =>
        {
            effects.touchParticleHandle = touch;
            effects.growthParticleHandle = growth;
            effects.cutTrail = trail;
            effects.waterParticleHandle = water;
            effects.steamParticleHandle = steam;
            effects.hairCutController = hairCut;
            effects.emoji = emoji;
            // Index 1 is the same picture the emoji's renderer starts with above.
            effects.emojiFaces = [art.Effect(EffectSprite.EmojiPleased), art.Effect(EffectSprite.Emoji), art.Effect(EffectSprite.EmojiStarStruck)];
        });
    }

    /// <summary>The dryer's air stream, hidden until the dryer blows: the stream turns to face away from the hair, its puffs fly at it.</summary>
    public static ParticleEffect AirStream(World world, ArtLibrary art)
    {
        var stream = world.CreateObject(nameof(GameController._playerParticle));
        stream.SetActive(false);
        // This component has no steady emission of its own. It is the handle the caller keeps,
        // while the visible air comes from the child below, which is shown and hidden with it.
        var control = stream.AddComponent<ParticleEffect>(effect => effect.EmissionRate = 0f);
        // Puffs reach from 6 × 0.3 = 1.8 to 9 × 0.45 = 4.05 units, and each picture is turned
        // along its flight.
        var puffs = Effect(stream, "airPuffs", art.Effect(EffectSprite.AirStream), effect =>
        {
            effect.EmissionRate = 40f;
            effect.Lifetime = new FloatRange(0.3f, 0.45f);
            effect.StartSpeed = new FloatRange(6f, 9f);
            effect.StartSize = new FloatRange(0.6f, 1f);
            effect.SpreadAngle = 25f;
            effect.AlignToDirection = true;
            effect.FadeOut = true;
        });
        // The quarter turn sits on the child, so the stream's own rotation stays free for aiming
        // and can be overwritten without losing it.
        puffs.Transform.LocalRotation = AirStreamTurn;
        return control;
    }

    /// <summary>
    /// Four bursts share one star sprite but are separate objects, so each can be placed and played
    /// by itself, such as one at each ear.
    /// </summary>
    public static EffectItemController ItemSparkles(World world, ArtLibrary art)
    {
        var holder = world.CreateObject(nameof(GameController.effectItemController));
        var sparkle = art.Effect(EffectSprite.ChangeStar);
        return holder.AddComponent<EffectItemController>(effects =>
        {
            effects.particleChangeItem = Burst(holder, nameof(EffectItemController.particleChangeItem), sparkle);
            effects.particleChangeEarringLeft = Burst(holder, nameof(EffectItemController.particleChangeEarringLeft), sparkle);
            effects.particleChangeEarringRight = Burst(holder, nameof(EffectItemController.particleChangeEarringRight), sparkle);
            effects.particleChangeClothes = Burst(holder, nameof(EffectItemController.particleChangeClothes), sparkle);
        });
    }

    /// <summary>
    /// The photo's fireworks, hidden until the photo: the drawn bursts over the character's head, each twinkling as it
    /// turns, and star bursts flying from the middle. A burst's size is set on its holder, which hands it to the picture.
    /// </summary>
    public static SceneObject FireWork(World world, ArtLibrary art)
    {
        var fireWork = world.CreateObject(nameof(GameController.fireWork));
        // Each burst is two objects: the outer one carries place and size, the inner picture
        // carries the sprite and the spin.
        for (var i = 0; i < ArtLibrary.FireWorkCount; i++)
        {
            var burst = world.CreateObject($"burst{i}", fireWork);
            burst.Transform.LocalPosition = FireWorkPlaces[i];
            burst.Transform.LocalScale = new Vector3(FireWorkScales[i], FireWorkScales[i], 1f);
            var picture = world.CreateObject("picture", burst);
            picture.AddComponent<SpriteRenderer>(r =>
            {
                // The loop has a single i that this lambda captures, so the callback must run
                // before the loop moves on; afterwards i would equal FireWorkCount, one past the
                // last picture.
                r.Sprite = art.FireWork(i);
                r.SortingLayerName = SortingLayerNames.Effects;
            });
            picture.AddComponent<Rotate>();
            burst.AddComponent<ConvertScale>();
        }

        // Starts by itself when the fireworks are activated, so no handle is kept and the result
        // serves only to set the position. With a zero rate, the stars come from the burst of 30.
        Effect(fireWork, "stars", art.Effect(EffectSprite.ChangeStar), effect =>
        {
            effect.PlayOnEnable = true;
            effect.EmissionRate = 0f;
            effect.BurstCount = 30;
            effect.Duration = 1.2f;
            effect.Lifetime = new FloatRange(0.8f, 1.2f);
            effect.StartSpeed = new FloatRange(3f, 6f);
            effect.StartSize = new FloatRange(0.4f, 0.8f);
            effect.SpreadAngle = 360f;
            effect.Gravity = 3f;
            effect.FadeOut = true;
        }).Transform.LocalPosition = FireWorkPlaces[0];
        // Runs after the bursts and stars are attached, since objects added later would keep their
        // own layer.
        CharacterTemplateBuilder.SetLayerOfTree(fireWork, CharacterTemplateBuilder.SalonLayer(world, CharacterTemplateBuilder.CelebrationLayer));
        fireWork.SetActive(false);
        return fireWork;
    }

    /// <summary>
    /// Puts the particles and their controller on the same object, so it sets up the sprite and
    /// sorting layer itself instead of going through Effect.
    /// </summary>
    private static HairCutController HairCut(World world, SceneObject holder, ArtLibrary art)
    {
        var cut = world.CreateObject(nameof(EffectController.hairCutController), holder);
        var particles = cut.AddComponent<ParticleEffect>(effect =>
        {
            // Hair colour 0 is only the starting picture; the list filled below holds one for each
            // colour.
            effect.Sprite = art.HairCut(0);
            effect.SortingLayerName = SortingLayerNames.Effects;
            effect.EmissionRate = 24f;
            effect.Lifetime = new FloatRange(0.8f, 1.2f);
            effect.StartSpeed = new FloatRange(0.5f, 1.5f);
            effect.StartRotation = new FloatRange(-40f, 40f);
            effect.RotationSpeed = new FloatRange(-90f, 90f);
            effect.SpreadAngle = 120f;
            effect.Gravity = 5f;
            effect.FadeOut = true;
        });
        return cut.AddComponent<HairCutController>(controller =>
        {
            controller.particleHair = particles;
            for (var color = 0; color < ArtLibrary.HairColorCount; color++)
            {
                // Added in ascending order, so the list index equals the hair colour number. The
                // loop appends, so it relies on the list being empty beforehand.
                controller.hairCutList.Add(art.HairCut(color));
            }
        });
    }

    /// <summary>
    /// A one-shot puff of 18 stars: no loop and no steady rate. Stars live up to 0.7, longer than
    /// the 0.5 duration, so the last ones can still be fading after it has run out.
    /// </summary>
    private static ParticleEffect Burst(SceneObject holder, string name, Sprite sprite) => Effect(holder, name, sprite, effect =>
    {
        effect.Loop = false;
        effect.EmissionRate = 0f;
        effect.BurstCount = 18;
        effect.Duration = 0.5f;
        effect.Lifetime = new FloatRange(0.4f, 0.7f);
        effect.StartSpeed = new FloatRange(1.5f, 3f);
        effect.StartSize = new FloatRange(0.4f, 0.8f);
        effect.SpreadAngle = 360f;
        effect.FadeOut = true;
    });

    /// <summary>
    /// Creates the child in the parent's own world, so callers need not pass one. The shared sprite
    /// and sorting layer are set before the look runs, which lets a look override either.
    /// </summary>
    private static ParticleEffect Effect(SceneObject parent, string name, Sprite sprite, Action<ParticleEffect> look)
    {
        var effectObject = parent.World.CreateObject(name, parent);
        return effectObject.AddComponent<ParticleEffect>(effect =>
        {
            effect.Sprite = sprite;
            effect.SortingLayerName = SortingLayerNames.Effects;
            look(effect);
        });
    }
}
