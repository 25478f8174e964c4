// Prints a fixed greeting to the console and then ends.
Console.WriteLine("Hello, World!");
