/*
 * Checks the Avatar, the map from bone names to transforms together with the rest pose taken when
 * it is built. An animator poses through this map by combining clip rotations with the rest pose,
 * so the order of setup matters: a bone must be in its rest pose before Avatar.FromModel reads it.
 * The tests go on to replace the avatar while a state is playing and to spawn copies of a
 * template. Clips that turn the head by 90 degrees times their time let a pitch stand for the
 * playback position.
 */
using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Animation;

public class AvatarTests
{
    [Fact]
    public void FromModel_maps_bones_by_name_and_keeps_their_rest_pose()
    {
        var w = new TestWorld().Empty();
        var model = Humanoid.BuildModel(w.Scene, "Model");
        // Tail is no human bone, so it accounts for the one extra in the bone count below and
        // shows that other transforms are mapped too.
        var tail = w.Scene.Create("Tail", model.FindDeep(HumanBone.Hips)).Transform;
        // Set before FromModel, so 90 degrees becomes part of the captured rest pose.
        tail.LocalRotation = MathX.Euler(0f, 90f, 0f);
        var avatar = Avatar.FromModel(model);
        Assert.Equal(HumanBone.All.Count + 1, avatar.BoneCount);
        Assert.Same(model.FindDeep(HumanBone.FootR), avatar.GetBone(HumanBone.FootR));
        Assert.Same(tail, avatar.GetBone("Tail"));
        Assert.Null(avatar.GetBone("Wing"));
        Assert.Equal(Humanoid.Offsets[HumanBone.LowerArmL], avatar.GetRestPosition(HumanBone.LowerArmL));
        // Disturbs the bone after the capture; ResetToRest has to bring back the 90 degrees it had
        // then, not identity.
        tail.LocalRotation = Quaternion.Identity;
        avatar.ResetToRest();
        Assert.Equal(90f, MathX.ToEuler(tail.LocalRotation).Y, 3);
    }

    [Fact]
    public void A_clip_pose_is_the_rest_pose_times_the_clip_rotation_plus_the_hips_offset()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        c.AddState("Pose", new AnimationClip("pose", 1f, true, (_, pose) =>
        {
            pose.Rotate(HumanBone.Head, 0f, 30f, 0f);
            pose.MoveHips(new Vector3(0f, -0.1f, 0f));
        }));
        var owner = w.Scene.Create("npc");
        var model = Humanoid.BuildModel(w.Scene, "Model", owner.Transform);
        var head = model.FindDeep(HumanBone.Head)!;
        // The rest rotation differs from identity on purpose: with identity, a pose that dropped
        // the rest pose would pass as well.
        head.LocalRotation = MathX.Euler(10f, 0f, 0f);
        var a = owner.Add<Animator>();
        a.Avatar = Avatar.FromModel(model);
        a.Controller = c;
        w.Step();
        // Quaternion products depend on order, and here the rest rotation stands on the left of
        // the clip rotation.
        var expected = MathX.Euler(10f, 0f, 0f) * MathX.Euler(0f, 30f, 0f);
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, head.LocalRotation)) > 0.99999f);
        // The hips rest at a height of 1, and the clip's offset of -0.1 is added to that.
        Assert.Equal(new Vector3(0f, 0.9f, 0f), model.FindDeep(HumanBone.Hips)!.LocalPosition);
    }

    [Fact]
    public void Bones_a_new_state_leaves_alone_go_back_to_rest()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        c.AddState("Nod", Humanoid.Hold("nod", HumanBone.Head, 40f));
        c.AddState("Kick", Humanoid.Hold("kick", HumanBone.UpperLegR, 60f));
        var a = Humanoid.Build(w.Scene, "a", c);
        var head = a.GetBone(HumanBone.Head)!;
        w.Step();
        Assert.Equal(40f, Humanoid.Pitch(head.LocalRotation), 3);
        // Kick turns the right upper leg and does not touch the head, so the 40 degrees from Nod
        // must be cleared by the animator itself.
        a.Play("Kick");
        w.Step();
        Assert.Equal(0f, Humanoid.Pitch(head.LocalRotation), 3);
        Assert.Equal(60f, Humanoid.Pitch(a.GetBone(HumanBone.UpperLegR)!.LocalRotation), 3);
    }

    [Fact]
    public void Swapping_the_avatar_keeps_state_parameters_and_time_and_poses_the_new_bones()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        c.AddFloat("Speed").AddBool("Go");
        var idle = c.AddState("Idle", Humanoid.Hold("idle", HumanBone.Head, 5f));
        var walk = c.AddState("Walk", new AnimationClip("walk", 1f, true, (t, pose) => pose.Rotate(HumanBone.Head, 90f * t, 0f, 0f)));
        idle.AddTransition(walk, 0f).WhenTrue("Go");
        var a = Humanoid.Build(w.Scene, "hero", c);
        a.SetBool("Go", true);
        a.SetFloat("Speed", 2f);
        // The first step takes the zero-length transition and already advances Walk, so 16 frames
        // give 0.25.
        w.Step(16);
        var oldModel = a.Avatar!.Root;
        var oldHead = oldModel.FindDeep(HumanBone.Head)!;
        // Kept to show at the end that the animator has stopped writing to the old bones.
        var before = oldHead.LocalRotation;

        // The swap: the new model goes under the same owner and the animator takes its map.
        var newModel = Humanoid.BuildModel(w.Scene, "Model2", a.Transform);
        w.Scene.Destroy(oldModel.Object);
        a.Avatar = Avatar.FromModel(newModel);
        Assert.True(a.IsInState("Walk"));
        Assert.Equal(0.25f, a.NormalizedTime, 5);
        // Playback goes on from 0.25 to 0.5, which the walk clip turns into 90 * 0.5 = 45 degrees
        // on the new head.
        w.Step(16);
        Assert.True(a.IsInState("Walk"));
        Assert.Equal(0.5f, a.NormalizedTime, 5);
        Assert.Equal(2f, a.GetFloat("Speed"));
        Assert.Equal(45f, Humanoid.Pitch(newModel.FindDeep(HumanBone.Head)!.LocalRotation), 3);
        Assert.Equal(before, oldHead.LocalRotation);
    }

    [Fact]
    public void Spawned_copies_animate_their_own_bones_and_share_no_state_with_the_template()
    {
        var w = new TestWorld().Empty();
        var c = new AnimatorController();
        c.AddFloat("Speed").AddTrigger("Die");
        c.AddState("Walk", new AnimationClip("walk", 1f, true, (t, pose) => pose.Rotate(HumanBone.Head, 90f * t, 0f, 0f)));
        var template = w.Scene.CreateTemplate("enemy");
        var model = Humanoid.BuildModel(w.Scene, "Model", template.Transform);
        var ta = template.Add<Animator>();
        ta.Avatar = Avatar.FromModel(model);
        ta.Controller = c;
        // Set on the template before spawning; a copy starts with this value, as the second one
        // shows by still reading 1.
        ta.SetFloat("Speed", 1f);
        ta.AddEventReceiver(template.Add<EventLog>());

        var one = w.Scene.Spawn(template, Vector3.Zero, Quaternion.Identity).Get<Animator>()!;
        w.Step(16);
        // Spawned 16 frames after the first, so at the end the copies have played 32 and 16
        // frames: times 0.5 and 0.25, pitches 45 and 22.5.
        var two = w.Scene.Spawn(template, Vector3.One, Quaternion.Identity).Get<Animator>()!;
        one.SetFloat("Speed", 3f);
        two.SetTrigger("Die");
        w.Step(16);

        Assert.Equal(3f, one.GetFloat("Speed"));
        Assert.Equal(1f, two.GetFloat("Speed"));
        Assert.False(one.GetBool("Die"));
        Assert.Equal(1f, ta.GetFloat("Speed"));
        Assert.Equal(0.5f, one.NormalizedTime, 5);
        Assert.Equal(0.25f, two.NormalizedTime, 5);
        // The template itself does not play: its time stays at 0 and its head at rest.
        Assert.Equal(0f, ta.NormalizedTime);
        Assert.NotSame(one.Avatar, two.Avatar);
        // The copy's bones lie under the copy, so its avatar was mapped anew and does not point
        // into the template's model.
        Assert.True(one.GetBone(HumanBone.Head)!.IsChildOf(one.Transform));
        Assert.Equal(45f, Humanoid.Pitch(one.GetBone(HumanBone.Head)!.LocalRotation), 3);
        Assert.Equal(22.5f, Humanoid.Pitch(two.GetBone(HumanBone.Head)!.LocalRotation), 3);
        Assert.Equal(0f, Humanoid.Pitch(model.FindDeep(HumanBone.Head)!.LocalRotation), 3);
    }
}
