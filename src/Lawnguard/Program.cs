Console.WriteLine("no game yet");
