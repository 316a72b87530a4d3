using Tiles.Platform;

// Saves the preference store in a tight loop until killed, so a test can kill it mid-write.
var store = PreferenceStore.Open(args[0], new Logger(_ => { }));
var padding = new string('x', 4096);
for (int i = 0; ; i++)
{
    store.SetInt("counter", i);
    store.SetString("padding" + (i % 50), padding);
    store.Save();
    if (i == 20)
        Console.WriteLine("saving");
}
