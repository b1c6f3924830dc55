using System.Globalization;
using Quorvane.Content.Sounds;

namespace Quorvane.Content.Scenes;

/// <summary>
/// The playroom: any toy on the floor can be brought to the girl, who plays with it for a while; then every
/// toy is back in its place. There is no order and no end.
/// </summary>
public static class Level2Scene
{
    public const string Name = SceneNames.Level2;

    /// <summary>Where everything stands and how big its touch box is: world units, y up, the view is 17.8 x 10.</summary>
    private static class Layout
    {
        public static readonly Vector3 GirlAt = new(0f, -0.8f, 0f);
        public static readonly Vector3 MatAt = new(0f, -3.9f, 0f);
        /// <summary>The toys' target: all of her, from the shoes to the hair.</summary>
        public static readonly Vector3 TargetOnGirl = new(0f, 0.1f, 0f);
        public static readonly Vector2 TargetSize = new(2.8f, 5.6f);

        /// <summary>The floor slots of the toys, by toy number from 1: two on the left, three on the right.</summary>
        public static readonly Vector3[] SlotsAt =
            [new(-6.8f, -3.25f, 0f), new(-4.4f, -3.25f, 0f), new(4.2f, -3.2f, 0f), new(6.2f, -3.35f, 0f), new(7.7f, -3.4f, 0f)];
        public static readonly Vector2 ToySize = new(1.8f, 1.8f);
        /// <summary>The hint of the very first visit points at the ball.</summary>
        public static readonly Vector3 FirstHintAt = SlotsAt[3] + new Vector3(-0.4f, 0.4f, 0f);

        /// <summary>Where a toy shows in her hands while she plays with it, from her position.</summary>
        public static readonly Vector3 InHands = new(0f, -1.25f, 0f);
        /// <summary>The car drives on the mat in front of her feet instead.</summary>
        public static readonly Vector3 CarOnFloor = new(0f, -2.75f, 0f);
        public const float InHandsScale = 0.8f;

        public const int MatOrder = 2, GirlOrder = 10, ToyOrder = 40, HandOrder = 70;
        public const int InHandsOrder = GirlOrder + 12;
    }

    private static readonly string[] ToyArt = ["toy1_blocks", "toy2_horse", "toy3_doll", "toy4_ball", "toy5_car"];

    public static void Build()
    {
        var scene = CareSceneKit.Build("scenes/level2/bg", new CareSceneKit.Layout
        {
            GirlAt = Layout.GirlAt, GirlOrder = Layout.GirlOrder, HandOrder = Layout.HandOrder,
        });
        var c = scene.Controller;
        SceneKit.Picture("playMat", "scenes/level2/play_mat", Layout.MatAt, Layout.MatOrder);
        c.tCollider = ToolKit.Target(CareNames.PlayTarget, Layout.TargetOnGirl, Layout.TargetSize, scene.Girl.Root.Transform);
        c.handIndi.Transform.Position = Layout.FirstHintAt;

        BuildToys(c);
        AddPlayMoods(scene.Girl);
        c.toySound =
        [
            FxKit.Sound("toySound1", SoundLibrary.Clack), FxKit.Sound("toySound2", SoundLibrary.ClipClop),
            FxKit.Sound("toySound3", SoundLibrary.Squeak), FxKit.Sound("toySound4", SoundLibrary.Boing),
            FxKit.Sound("toySound5", SoundLibrary.Vroom),
        ];
    }

    /// <summary>Each toy waits in its floor slot, free to pick up, swaying a little to be noticed.</summary>
    private static void BuildToys(level3 c)
    {
        c.toysArray = new GameObject[ToyArt.Length];
        for (var i = 0; i < ToyArt.Length; i++)
        {
            var slot = SceneKit.Empty("slot" + (i + 1), Layout.SlotsAt[i]);
            var toy = SceneKit.Empty((i + 1).ToString(CultureInfo.InvariantCulture), Vector3.Zero, slot.Transform);
            toy.Tag = CareNames.PlayToyTag;
            ToolKit.Trigger(toy, Layout.ToySize, enabled: true);
            toy.AddComponent<level3DragTool>();
            var picture = SceneKit.Picture("picture", "scenes/level2/" + ToyArt[i], Vector3.Zero, Layout.ToyOrder, toy.Transform);
            var sway = picture.AddComponent<Animation>();
            sway.AddClip(new AnimationClip("sway", AnimationWrapMode.Loop)
                .Add(new FloatCurve("", AnimatedProperty.RotationZ, (0f, 0f), (0.5f + 0.1f * i, 4f), (1.5f + 0.2f * i, -4f),
                    (2f + 0.3f * i, 0f))
                { Interpolation = CurveInterpolation.Smooth }));
            sway.PlayAutomatically = true;
            c.toysArray[i] = toy;
        }
    }

    /// <summary>
    /// "play1" to "play5": the toy shows in her hands and she plays with it (stacks the blocks, rocks the horse,
    /// dances with the doll, throws the ball up, drives the car), laughing; "dollBreathe 1" puts it away again.
    /// </summary>
    private static void AddPlayMoods(GirlRig rig)
    {
        const float seconds = 4.5f;
        var held = new string[ToyArt.Length];
        for (var i = 0; i < held.Length; i++)
        {
            held[i] = "held" + (i + 1);
            var at = i == 4 ? Layout.CarOnFloor : Layout.InHands;
            var picture = SceneKit.Picture(held[i], "scenes/level2/" + ToyArt[i], at, Layout.InHandsOrder, rig.Doll.Transform);
            picture.Transform.LocalScale = new Vector3(Layout.InHandsScale, Layout.InHandsScale, 1f);
            picture.SetActive(false);
        }

        var laugh = ArtLibrary.Sprite("girls/mouth_laugh");
        var smile = ArtLibrary.Sprite("girls/mouth_smile");
        AnimationClip Play(int toy, params FloatCurve[] motion)
        {
            var clip = new AnimationClip(CareNames.PlayPrefix + toy, AnimationWrapMode.Once)
                .Add(new SpriteCurve("lips", (0f, laugh), (seconds - 0.1f, smile)));
            for (var i = 0; i < held.Length; i++)
                clip.Add(new FloatCurve(held[i], AnimatedProperty.Active, (0f, i == toy - 1 ? 1f : 0f)));
            foreach (var curve in motion) clip.Add(curve);
            // A play cut short leaves her mid-move: what this play does not move of her own, it sets back at rest.
            foreach (var property in OwnMoves)
                if (!motion.Any(m => m.Path.Length == 0 && m.Property == property))
                    clip.Add(new FloatCurve("", property, (0f, 0f)));
            return clip;
        }

        var hands = Layout.InHands;
        var car = Layout.CarOnFloor;
        var animator = rig.Animator;
        animator.AddState("play1", Play(1, Wave(held[0], AnimatedProperty.PositionY, hands.Y + 0.15f, 0.15f, 0.75f, seconds),
            Sway("", 3f, 1.5f, seconds)));
        animator.AddState("play2", Play(2, Sway(held[1], 12f, 0.9f, seconds),
            Wave("", AnimatedProperty.PositionY, 0.05f, 0.05f, 0.45f, seconds)));
        animator.AddState("play3", Play(3, Sway("", 6f, 1.2f, seconds), Sway(held[2], 10f, 0.6f, seconds)));
        animator.AddState("play4", Play(4, Wave(held[3], AnimatedProperty.PositionY, hands.Y + 2.3f, 2.3f, 1.5f, seconds),
            Wave("", AnimatedProperty.PositionY, 0.06f, 0.06f, 0.75f, seconds)));
        animator.AddState("play5", Play(5,
            new FloatCurve(held[4], AnimatedProperty.PositionX, (0f, 0f), (1.1f, -2.4f), (3.3f, 2.4f), (seconds, 0f))
            { Interpolation = CurveInterpolation.Smooth },
            Wave(held[4], AnimatedProperty.PositionY, car.Y + 0.05f, 0.05f, 0.3f, seconds),
            Sway("", 3f, 2.2f, seconds)));

        var idle = new AnimationClip("breatheAtPlay", AnimationWrapMode.Loop).Add(new SpriteCurve("lips", (0f, smile)));
        foreach (var path in held) idle.Add(new FloatCurve(path, AnimatedProperty.Active, (0f, 0f)));
        foreach (var curve in animator.States.First(st => st.Name == CareNames.Breathe).Clip.Curves) idle.Add(curve);
        idle.Add(new FloatCurve("", AnimatedProperty.RotationZ, (0f, 0f)));
        animator.AddState(CareNames.BreatheAtTable, idle);
    }

    /// <summary>What the plays move of the girl herself.</summary>
    private static readonly AnimatedProperty[] OwnMoves = [AnimatedProperty.RotationZ, AnimatedProperty.PositionY];

    /// <summary>A smooth rock to + and - amplitude degrees around upright, starting and ending upright.</summary>
    private static FloatCurve Sway(string path, float amplitude, float period, float seconds)
    {
        var keys = new List<(float, float)> { (0f, 0f) };
        for (var t = period / 4f; t < seconds - period / 4f; t += period / 2f) keys.Add((t, keys.Count % 2 == 1 ? amplitude : -amplitude));
        keys.Add((seconds, 0f));
        return new FloatCurve(path, AnimatedProperty.RotationZ, keys.ToArray()) { Interpolation = CurveInterpolation.Smooth };
    }

    /// <summary>A smooth bob between centre - amplitude, where it starts and ends, and centre + amplitude.</summary>
    private static FloatCurve Wave(string path, AnimatedProperty property, float centre, float amplitude, float period,
        float seconds)
    {
        var keys = new List<(float, float)> { (0f, centre - amplitude) };
        for (var t = period / 2f; t < seconds; t += period / 2f) keys.Add((t, keys.Count % 2 == 1 ? centre + amplitude : centre - amplitude));
        keys.Add((seconds, centre - amplitude));
        return new FloatCurve(path, property, keys.ToArray()) { Interpolation = CurveInterpolation.Smooth };
    }
}
