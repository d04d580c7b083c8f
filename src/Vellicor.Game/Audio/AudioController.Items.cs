/*
 * Holds the data the sound manager plays from: categories that scale volume, and items with their
 * clips and ranges. AudioObject maps an item's volume and pitch factors as min + diff * factor, so
 * the range methods recompute the diff, which playback reads instead of the max.
 */
namespace Vellicor.Audio;

public enum ClipPickMode
{
    Sequence = 0,
    Random = 1,
}

public sealed partial class AudioController
{
    [Serializable]
    public class Category
    {
        public string ID = "";
        public float volume = 1f;

        public Category() { }

        public Category(string id) => ID = id;
    }

    /// <summary>One sound of the table; volume and pitch factors run 0 to 1 along the item's ranges.</summary>
    [Serializable]
    public class Item
    {
        public string categoryID = "";
        /// <summary>
        /// Set by LinkCategories from categoryID and not serialized; while it is null, playback
        /// takes a category volume of 1.
        /// </summary>
        [NonSerialized] public Category? category;
        public string ID = "";
        public float volume = 1f;
        public float minVolume;
        public float maxVolume = 1f;
        public float diffVolume = 1f;
        /// <summary>
        /// A factor, not a pitch: 0 plays at minPitch, and 0.5 with the default range gives 1 + 1 *
        /// 0.5 = 1.5.
        /// </summary>
        public float pitch;
        public float minPitch = 1f;
        public float maxPitch = 2f;
        public float diffPitch = 1f;
        public bool fadeIn;
        public float fadeInTime = 0.1f;
        public ClipPickMode pickClipMode = ClipPickMode.Sequence;
        public bool loop;
        public AudioClip?[] clips = new AudioClip?[1];
        public bool show = true;

        /// <summary>Sets the volume range and keeps <see cref="diffVolume"/> equal to its width.</summary>
        public Item VolumeRange(float min, float max)
        {
            minVolume = min;
            maxVolume = max;
            diffVolume = max - min;
            return this;
        }

        public Item PitchRange(float min, float max)
        {
            minPitch = min;
            maxPitch = max;
            diffPitch = max - min;
            return this;
        }
    }
}
