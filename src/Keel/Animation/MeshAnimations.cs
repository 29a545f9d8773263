using Engine.Animation;

namespace Keel.Animation;

/// <summary>Animations baked to one mesh for each frame.</summary>
public sealed class MeshAnimations : Asset
{
    public int framerate = 60;
    public List<ClipInfo> clipsInfo = [];
    public Dictionary<string, Mesh[]> animations = [];

    /// <summary>How the animation that was baked from a clip is played.</summary>
    public sealed class ClipInfo(AnimationClip clip, float speed = 1f, bool isLooping = true)
    {
        public string name = clip.Name;
        public AnimationClip clip = clip;
        public float speed = speed;
        public bool isLooping = isLooping;
    }
}
