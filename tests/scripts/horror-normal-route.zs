# The haunted house at Normal, chosen as the hub would: fifteen chasers start in the rooms away
# from the hero's. A careful route (recorded from a dodging walk; seed 3 makes it repeat) takes
# the keys while the chasers come over, slips past them through the doorways, gets away from the
# boss that wakes with the last one and enters the goal.
seed 3
ads ready
set-flag Title.isOniGokko true
set-flag Title.isHorrorN true
scene HorrorScene
expect-scene HorrorScene
frames 2
expect-count Enemy 15

# The route: each line holds the stick for a number of frames (60 a second).
stick left 0.383 0.924
frames 72
stick left -0.000 1.000
frames 12
stick left 0.383 0.924
frames 6
stick left -0.000 1.000
frames 30
stick left 0.383 0.924
frames 6
stick left -0.383 0.924
frames 72
stick left 0.924 0.383
frames 12
stick left 0.707 0.707
frames 6
stick left 0.924 0.383
frames 6
stick left 0.707 0.707
frames 6
stick left 0.924 0.383
frames 6
stick left 0.707 0.707
frames 6
stick left 0.924 0.383
frames 6
stick left -0.924 0.383
frames 24
stick left -0.383 -0.924
frames 6
stick left 0.924 0.383
frames 6
stick left -0.924 0.383
frames 6
stick left -0.383 -0.924
frames 6
stick left -0.924 0.383
frames 6
stick left -0.383 -0.924
frames 6
stick left -0.924 0.383
frames 24
stick left -0.707 0.707
frames 42
stick left -0.383 0.924
frames 24
stick left -0.000 1.000
frames 18
stick left 0.383 0.924
frames 6
stick left -0.000 1.000
frames 6
stick left 0.383 0.924
frames 12
stick left 0.707 0.707
frames 24
stick left 0.924 0.383
frames 30
stick left 0.707 0.707
frames 24
stick left 1.000 0.000
frames 6
stick left 0.383 0.924
frames 12
stick left 1.000 0.000
frames 6
stick left 0.383 0.924
frames 18
stick left 0.707 0.707
frames 48
stick left 0.383 0.924
frames 12
stick left 0.924 0.383
frames 6
stick left 1.000 0.000
frames 30
stick left 0.924 -0.383
frames 24
stick left 0.707 0.707
frames 6
stick left -0.383 0.924
frames 6
stick left 0.383 0.924
frames 6
stick left -0.383 0.924
frames 6
stick left 0.383 0.924
frames 6
stick left -0.383 0.924
frames 6
stick left 0.383 -0.924
frames 6
stick left -0.383 0.924
frames 6
stick left 0.707 0.707
frames 6
stick left 1.000 0.000
frames 48
stick left -0.000 -1.000
frames 30
stick left 0.707 -0.707
frames 36
stick left -0.000 1.000
frames 6
stick left 0.707 -0.707
frames 6
stick left -0.000 1.000
frames 12
stick left 0.924 -0.383
frames 6
stick left -0.000 1.000
frames 6
stick left 0.707 -0.707
frames 6
stick left -0.000 1.000
frames 12
stick left 0.924 -0.383
frames 12
stick left -0.000 1.000
frames 12
stick left 0.924 -0.383
frames 6
stick left 0.707 -0.707
frames 6
stick left -0.000 1.000
frames 12
stick left 0.924 -0.383
frames 12
stick left 0.707 -0.707
frames 12
stick left 0.383 -0.924
frames 6
stick left 0.383 0.924
frames 12
stick left 0.707 -0.707
frames 6
stick left 0.383 0.924
frames 6
stick left 0.707 -0.707
frames 6
stick left 0.383 0.924
frames 6
stick left 0.707 -0.707
frames 12
stick left 0.383 0.924
frames 6
stick left -0.000 1.000
frames 6
stick left 0.707 -0.707
frames 12
stick left 0.383 0.924
frames 12
stick left 0.707 -0.707
frames 6
stick left -0.000 1.000
frames 6
stick left 0.707 -0.707
frames 12
stick left 0.383 0.924
frames 12
stick left -0.000 1.000
frames 18
stick left -0.383 0.924
frames 12
stick left 1.000 0.000
frames 6
stick left 0.924 -0.383
frames 12
stick left -0.383 0.924
frames 6
stick left 0.924 -0.383
frames 18
stick left -0.000 1.000
frames 6
stick left 0.707 -0.707
frames 24
stick left 0.383 -0.924
frames 24
stick left -0.000 -1.000
frames 18
stick left -0.383 -0.924
frames 24
stick left -0.707 -0.707
frames 42
stick left -0.924 -0.383
frames 48
stick left -1.000 0.000
frames 24
stick left -0.924 0.383
frames 48
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left -0.707 0.707
frames 6
stick left -0.924 0.383
frames 6
stick left 0.383 -0.924
frames 18
stick left -0.000 -1.000
frames 12
stick left -0.707 -0.707
frames 6
stick left 0.383 -0.924
frames 24
stick left -0.924 -0.383
frames 12
stick left 0.707 -0.707
frames 18
stick left -1.000 0.000
frames 18
stick left -0.924 0.383
frames 6
stick left -0.924 -0.383
frames 6
stick left -0.707 0.707
frames 18
stick left -0.707 -0.707
frames 6
stick left -0.924 -0.383
frames 12
stick left -0.707 -0.707
frames 30
stick left 0 0
frames 30
stick left -0.000 -1.000
frames 6
stick left -0.383 -0.924
frames 36
stick left 0.924 -0.383
frames 6
stick left -0.383 -0.924
frames 12
stick left -0.000 -1.000
frames 30
stick left 0.383 -0.924
frames 24
stick left 0.707 -0.707
frames 60
stick left 0.924 -0.383
frames 6
stick left 0.707 -0.707
frames 6
stick left 0.924 -0.383
frames 6
stick left 0.707 -0.707
frames 6
stick left 0.924 -0.383
frames 6
stick left 0.707 -0.707
frames 12
stick left 0.924 -0.383
frames 6
stick left 0.707 -0.707
frames 84
stick left 0.924 -0.383
frames 66
stick left 0.707 -0.707
frames 6
stick left 0.924 -0.383
frames 6
stick left 0.707 -0.707
frames 12
stick left 0.924 -0.383
frames 6
stick left 0.707 -0.707
frames 6
stick left 0.924 -0.383
frames 6
stick left 0.707 -0.707
frames 12
stick left 0.924 -0.383
frames 12
stick left 0.707 -0.707
frames 12
stick left 0.924 -0.383
frames 6
stick left 0.707 -0.707
frames 18
stick left -0.000 1.000
frames 318
stick left -0.383 0.924
frames 6
stick left -0.000 1.000
frames 6
stick left -0.383 0.924
frames 42
stick left -0.000 1.000
frames 12
stick left -0.383 0.924
frames 12
stick left -0.000 1.000
frames 12
stick left -0.383 0.924
frames 12
stick left -0.000 1.000
frames 12
stick left -0.383 0.924
frames 8
wait 0.2
expect-text keyCountText "3/3"
expect-text GameClear "おめでとう!!"
expect-text GameOverText ""
