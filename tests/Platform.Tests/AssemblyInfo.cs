// Time.timeScale and friends are per engine, and each test class builds its own engine on its own thread.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
