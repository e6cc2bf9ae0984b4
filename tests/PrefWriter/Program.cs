using Pilgrim.Engine;

// Writes k0, k1, ... into the profile of the folder in args[0], printing each index once its write returned.
var folder = args[0];
using var instance = InstanceLock.Acquire(folder);
var store = new PrefStore(SqlitePrefBackend.Open(folder, new DevLog()));
for (int i = 0; ; i++)
{
    store.SetInt("k" + i, i);
    store.SetString("s" + i, "值" + i);
    Console.Out.WriteLine(i);
    Console.Out.Flush();
}
