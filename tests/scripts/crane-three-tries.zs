# The crane game on the small set: a doll dropped in the chute pays at once, then three tries from
# the sweep to the chute, the retry box once they are used up, three more tries for an ad, and home.
seed 4
ads ready
set-save Coin 0
scene CraneGame
frames 2
expect-active craneButton false
expect-active number3 true
click SmallDollSpawn
wait 3
expect-count ZanpoDollSmall 80
expect-flag DollSpawnGenarator.isSmallAnim true
expect-active craneButton true

mark
place ZanpoDollSmall CraneExit
wait 0.5
expect-save-change Coin 5
expect-active exitFlash true
wait 5
expect-count ZanpoDollSmall 79

click CraneMove
expect-flag CraneController.craneCount 2
expect-active number2 true
wait 0.35
click CraneUp
expect-active pushButton true
wait 5
screenshot docs/shots/crane/grab.png
wait 10.1
screenshot docs/shots/crane/chute.png
wait 9.9
expect-active craneButton true

click CraneMove
wait 0.6
click CraneUp
wait 25
expect-flag CraneController.isEnd false

click CraneMove
expect-active number0 true
wait 0.2
click CraneUp
wait 25
expect-flag CraneController.craneCount 0
expect-flag CraneController.isEnd true
expect-active retryBox true
expect-active retryButton true
expect-active craneBox false
screenshot docs/shots/crane/retry.png

click RetryClick
expect-ads 1
expect-flag CraneController.craneCount 3
expect-flag CraneController.isEnd false
expect-active retryBox false
expect-active craneBox true
click HomeClick
expect-ads 2
expect-scene "Title Scene"
expect-flag CraneController.craneCount 3
