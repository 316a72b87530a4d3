using Tiles.Platform;

// The preference store in a process of its own, so that a test can kill it mid-write or run it as another user.
//   loop DIR   saves in a tight loop until killed, printing "saving" once the file exists
//   open DIR   opens the store; prints "opened" or "refused: " and the message
//   save DIR   opens the store, sets "probe" to 1 and saves; prints "saved", "not saved: " and the reason, or "refused: ..."
//   json DIR   saves the game's "GameInfo.json" document in DIR in a tight loop until killed, printing "saving" as loop does
string verb = args[0], dir = args[1];
if (verb == "json")
{
    using var world = new World(new WorldOptions
    {
        Folders = new AppFolders(dir, Path.Combine(dir, "cache"), dir),
        Log = new Logger(_ => { }),
        PersistPreferences = false,
    });
    var padding = new string('x', 4096);
    for (int i = 0; ; i++)
    {
        Tiles.State.PpcManager.Instance.SaveJsonGameInfo("{\"counter\":" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",\"padding\":\"" + padding + "\"}");
        if (i == 20)
            Console.WriteLine("saving");
    }
}
try
{
    var store = PreferenceStore.Open(dir, new Logger(_ => { }));
    switch (verb)
    {
        case "loop":
            var padding = new string('x', 4096);
            for (int i = 0; ; i++)
            {
                store.SetInt("counter", i);
                store.SetString("padding" + (i % 50), padding);
                store.Save();
                if (i == 20)
                    Console.WriteLine("saving");
            }
        case "open":
            Console.WriteLine("opened");
            break;
        case "save":
            store.SetInt("probe", 1);
            store.Save();
            Console.WriteLine(store.SaveFailure is { } failure ? "not saved: " + failure.Reason : "saved");
            break;
    }
}
catch (DataFolderException e)
{
    Console.WriteLine("refused: " + e.Message);
}
