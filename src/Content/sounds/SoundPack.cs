/*
 * Registers each sound under Sounds/ as a delegate, so registering computes no samples; they are
 * made when the delegate is called. Single sounds go through Add, and AddFamily calls it once for
 * each numbered take.
 */
namespace Duvarlin.Content;

/// <summary>Every sound, synthesised when it is first played.</summary>
internal sealed class SoundPack : IResourcePack
{
    public void Register(ResourceCatalog catalog)
    {
        Add("btn", SignalSounds.Button);
        Add("new_msg", SignalSounds.NewMessage);
        Add("time_to_act", SignalSounds.TimeToAct);
        Add("time_tick", SignalSounds.TimeTick);
        Add("win", SignalSounds.Win);
        Add("loss", SignalSounds.Loss);
        Add("coins_clang", MoneySounds.Clang);
        AddFamily("spend_coins/sc_", 3, MoneySounds.Spend);
        AddFamily("bet/b", 10, MoneySounds.Bet);
        AddFamily("knock/kn_", 4, TableSounds.Knock);
        AddFamily("shuffle/sh_", 10, TableSounds.Shuffle);
        AddFamily("move/short/sm_", 10, TableSounds.ShortMove);
        AddFamily("move/long/lm_", 10, TableSounds.LongMove);
        AddFamily("dice/d_", 20, TableSounds.Dice);

        void Add(string name, Func<float[]> synthesise) =>
            catalog.Add($"Sounds/{name}", () => new SoundClip(name, synthesise()));

        void AddFamily(string prefix, int count, Func<int, float[]> synthesise)
        {
            // Variants start at 1 and are not padded, giving names from bet/b1 to bet/b10. Each
            // delegate captures its own variant, which also sets the random seed, so a name keeps
            // its sound.
            foreach (var variant in Enumerable.Range(1, count))
                Add($"{prefix}{variant}", () => synthesise(variant));
        }
    }
}
